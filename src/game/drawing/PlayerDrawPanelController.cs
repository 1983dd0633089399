namespace BrickDuel.Game.Drawing;

/// <summary>The player's drawing pad.</summary>
public class PlayerDrawPanelController : DrawPanelController
{
    public static PlayerDrawPanelController? Player;

    protected override void Awake()
    {
        base.Awake();
        Player = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Player, this)) Player = null;
    }
}
