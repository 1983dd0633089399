using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The player's side of the duel, under the name the player typed.</summary>
public class PlayerBehaviour : HostBehaviour
{
    protected override void Awake()
    {
        base.Awake();
        if (m_hostnamebehaviour != null) m_hostnamebehaviour.Set(PlayerNameEdit.Current(), true);
    }

    public override DrawPanelController? DrawPanel() => PlayerDrawPanelController.Player;
}
