/*
 * Lights the dot of the page in view by asking the views each frame, so no page has to report a
 * change. Build makes the row and its ListIndicator, then hands that to a TabDots component.
 * Update passes it a new index only when Current differs from the last one shown.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Services;

/// <summary>The main screen's three tab dots above the bottom bar: shop, main and ranking, the one in view lit.</summary>
public sealed class TabDots : Behaviour
{
    public const int TABS = 3;

    private static readonly Template Dot = new("TabDot", () =>
    {
        var dot = (RectTransform)GameObject.CreateUI("Dot").Transform;
        dot.SizeDelta = new Vector2(22);
        var image = S.Disc(dot, Palette.Cream);
        image.RaycastTarget = false;
        return dot.GameObject;
    });

    public ListIndicator? m_indicator;

    /// <summary>
    /// No tab has index -1, so the first Update with an indicator lights a dot.
    /// </summary>
    private int _shown = -1;

    /// <summary>Adds the dots to the bar's view, just above the bar.</summary>
    public static void Build(RectTransform view, float barHeight)
    {
        var row = S.Rect("TabDots", view, S.Bottom, new Vector2(0, barHeight + 34), new Vector2(200, 30));
        var indicator = row.GameObject.AddComponent<ListIndicator>();
        indicator.IndicatorObject = Dot;
        indicator.spacing = 44f;
        indicator.selectedColor = Palette.Cream;
        indicator.deselectedColor = Palette.Cream with { A = 0.4f };
        // Called after the template, spacing and colours are set, so the dots can be made with
        // them.
        indicator.Init(TABS);
        row.GameObject.AddComponent<TabDots>().m_indicator = indicator;
    }

    /// <summary>
    /// Indices follow the dots from left to right; the main page is the fallback.
    /// </summary>
    public static int Current => ViewShop.IsIn() ? 0 : ViewLeaderboard.IsIn() ? 2 : 1;

    protected override void Update()
    {
        int current = Current;
        if (current == _shown || m_indicator == null) return;
        _shown = current;
        m_indicator.Show(current);
    }
}
