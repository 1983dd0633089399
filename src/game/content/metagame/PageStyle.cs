using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>The pages that slide in between the bars (ranking and shop): a titled sheet over a scroll list.</summary>
public static class PageStyle
{
    public const float Margin = 34;
    public const float ListTop = 200;

    /// <summary>The title ribbon sits inside the sheet, at its top.</summary>
    public static readonly float RibbonY = -S.RibbonSize.Y / 2 - 22;

    /// <summary>The page's root between the bars, its sheet and ribbon.</summary>
    public static (RectTransform Root, RectTransform Sheet) Page(string name, string title, float ribbonWidth = M.RibbonWidth)
    {
        var root = S.Stretched(name, null, 0, M.PageBottom, 0, M.PageTop);
        var sheet = S.Stretched("Sheet", root, Margin, 0, Margin, 0);
        S.ShadowUnder(sheet, S.CardShadowSpread, S.CardShadowOffset);
        S.Rounded(sheet, M.Sheet, S.CardRadius);
        S.Ribbon(sheet, title, S.TitleRibbon, S.TitleRibbonEdge, ribbonWidth, RibbonY);
        return (root, sheet);
    }

    /// <summary>A vertical scroll list inside the sheet; the content is anchored to the list's top.</summary>
    public static RectTransform List(RectTransform sheet, float bottom)
    {
        var viewport = S.Stretched("List", sheet, 22, bottom, 22, ListTop);
        S.Fill(viewport, new Color(1, 1, 1, 0.001f));
        viewport.GameObject.AddComponent<RectMask>();
        var content = (RectTransform)GameObject.CreateUI("Content", viewport).Transform;
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        sheet.Parent!.GameObject.AddComponent<ScrollViewBehaviour>();
        return content;
    }

    /// <summary>A row across the list, anchored to its top.</summary>
    public static RectTransform Row(string name, Transform? parent, float height)
    {
        var row = (RectTransform)GameObject.CreateUI(name, parent).Transform;
        row.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        row.SizeDelta = new Vector2(0, height);
        row.AnchoredPosition = new Vector2(0, -height / 2);
        return row;
    }

    /// <summary>A white rounded tile inside a row, leaving a small gap to the next row.</summary>
    public static RectTransform Tile(RectTransform row, float gap, Color color)
    {
        var tile = S.Stretched("Tile", row, 6, gap / 2, 6, gap / 2);
        var image = S.Rounded(tile, color, 40);
        image.RaycastTarget = false;
        S.Edge(image, S.RowEdge, 6);
        return tile;
    }

    /// <summary>The stand-in shown where a flag is not known.</summary>
    public static readonly Color Flag = Palette.Grey(0.82f);
}
