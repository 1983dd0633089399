using BrickDuel.Game.Matching;

namespace BrickDuel.Game.Drawing;

/// <summary>
/// The player's drawing pad: the base rules, and during the tutorial only the guided squares may
/// be drawn, all of them before a block is made.
/// </summary>
public class PlayerDrawPanelController : DrawPanelController
{
    public static PlayerDrawPanelController? Player;

    public static new PlayerDrawPanelController? Get() => Player;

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

    /// <summary>Shows the guide of square (x, y) when both lie in 0..2.</summary>
    public void GuideSquare(int x, int y)
    {
        var square = GetSquare(x, y);
        var guide = square == null ? null : square.Renderer();
        if (guide != null) guide.Enabled = true;
    }

    public void GuideClear()
    {
        for (int i = 0; i < Squares.Count; i++)
        {
            var guide = Squares[i].Renderer();
            if (guide != null) guide.Enabled = false;
        }
    }

    public override bool ON(DrawSquareBehaviour? square)
    {
        if (square == null) return false;
        if (TutorialStageBehaviour.IsPhaseRunning() && !square.IsHighlight()) return false;
        return base.ON(square);
    }

    // Unguided squares cannot be drawn in the tutorial, so only missing guided squares can fail it.
    public override bool AllowCreate()
    {
        if (!TutorialStageBehaviour.IsPhaseRunning()) return true;
        for (int i = 0; i < Squares.Count; i++)
            if (Squares[i].IsHighlight() && !Squares[i].IsActive()) return false;
        return true;
    }

    public override void CreateFailed() => TutorialStageBehaviour.Tutorial?.TutorialReplay();

    // The drawing phase closes first, so that the drop phase starts with the block it has to teach.
    public override DragBlockBehaviour? Create()
    {
        if (TutorialStageBehaviour.IsPhaseRunning()) TutorialStageBehaviour.Tutorial!.TutorialClose();
        return base.Create();
    }
}
