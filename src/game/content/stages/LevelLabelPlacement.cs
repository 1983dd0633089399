using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// Places the "LEVEL n" label a stage shows while it opens where it covers nothing: in the strip
/// between the board and the computer's side, sized to it, or, when a tall board leaves that strip
/// too thin, below the player's side at the foot of the screen.
/// </summary>
public class LevelLabelPlacement : Behaviour
{
    /// <summary>The label's type size where there is room for it.</summary>
    public const float FONT = 64f;

    /// <summary>The thinnest strip the label still reads in.</summary>
    public const float MIN_STRIP = 60f;

    public Text? m_text;

    protected override void Awake() => m_text ??= GetComponentInChildren<Text>(true);

    protected override void OnEnable()
    {
        var grid = GridController.This;
        if (grid == null || Transform is not RectTransform rt) return;
        var (centre, height) = Place(grid.Rows());
        // The label hangs from the top of the screen.
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, centre - 1024f);
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
        if (m_text != null) m_text.FontSize = MathF.Min(FONT, height * 0.85f);
    }

    /// <summary>The label's centre (canvas units from the screen's middle) and height for a board of this many rows.</summary>
    public static (float Centre, float Height) Place(int rows)
    {
        float boardTop = (rows / 2f + BoardStyle.PanelMargin) * L.CanvasPerWorld;
        float sideInner = L.SideInner * L.CanvasPerWorld;
        float strip = sideInner - boardTop;
        if (strip >= MIN_STRIP) return ((boardTop + sideInner) / 2f, MathF.Min(strip, FONT * 1.5f));
        float sideOuter = L.SideOuter * L.CanvasPerWorld;
        float foot = 1024f - sideOuter;
        return (-(sideOuter + foot / 2f), MathF.Min(foot, FONT * 1.5f));
    }
}
