using BrickDuel.Game.Drawing;

namespace BrickDuel.Game.Opponents;

/// <summary>The computer's drawing pad.</summary>
public class ComDrawPanelController : DrawPanelController
{
    public static ComDrawPanelController? Com;

    protected override void Awake()
    {
        base.Awake();
        Com = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Com, this)) Com = null;
    }
}
