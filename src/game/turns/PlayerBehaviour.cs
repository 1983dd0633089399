using BrickDuel.Game.Drawing;

namespace BrickDuel.Game.Turns;

/// <summary>The player's side of the duel.</summary>
public class PlayerBehaviour : HostBehaviour
{
    public override DrawPanelController? DrawPanel() => PlayerDrawPanelController.Player;
}
