/*
 * Builds the ranking page and the row it repeats. Register files the row builder under ITEM, and
 * Build then asks the engine for ITEM by name, so Register has to run before the page is built.
 * BuildRow makes both the list rows and the player's own row, which differ in component type,
 * height and tile colour. The rows come out with empty texts and a hidden highlight, and their
 * LeaderboardItem component holds the references needed to fill them in.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using P = BrickDuel.Game.Content.Metagame.PageStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// "Leaderboard": the ranking page with its list of rows ("LeaderboardItem", one template for
/// every row) and, fixed under the list, the player's own row in gold.
/// </summary>
public static class LeaderboardTemplates
{
    public const string ITEM = "LeaderboardItem";
    public const float RowHeight = 150;
    private const float PlayerRowHeight = 170;

    /// <summary>The badges of the first three places: gold, silver and bronze.</summary>
    private static readonly Color[] Medals = [Palette.GoldDeep, new(0.62f, 0.67f, 0.76f), new(0.8f, 0.5f, 0.26f)];

    public static void Register(Engine engine) => engine.Templates.Register(ITEM, () => BuildRow<LeaderboardItem>(ITEM, RowHeight, S.Row));

    public static GameObject Build()
    {
        var (root, sheet) = P.Page(ViewLeaderboard.TEMPLATE, "RANKING");
        // The bottom inset of 170 + 40 = 210 keeps the list clear of the player's row, which
        // reaches from 18 to 188 above the sheet's lower edge. With no current engine the sample
        // row is skipped and the list starts empty.
        var content = P.List(sheet, PlayerRowHeight + 40);
        // The list's sample row; the view makes its rows from the same template.
        Engine.Current?.Templates.Instantiate(ITEM, content);

        var you = BuildRow<LeaderboardPlayerItem>("Player", PlayerRowHeight, Palette.GoldLight);
        var rt = (RectTransform)you.Transform;
        rt.SetParent(sheet, false);
        // P.Row anchors a row to the top of its parent, so the anchors, size and position are all
        // set again to pin this one to the bottom. The width of -30 is relative to the stretched
        // anchors and leaves 15 at either side.
        rt.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        rt.SizeDelta = new Vector2(-30, PlayerRowHeight);
        rt.AnchoredPosition = new Vector2(0, PlayerRowHeight / 2 + 18);

        // The view gets the same height the row template is built with; if the two differed, rows
        // placed by it would overlap or leave gaps.
        M.Add<ViewLeaderboard>(root.GameObject, v => v.fRowHeight = RowHeight);
        return root.GameObject;
    }

    // Rank, flag, name and level across a rounded tile; the player's row glows.
    private static GameObject BuildRow<T>(string name, float height, Color tileColor) where T : LeaderboardItem, new()
    {
        var row = P.Row(name, null, height);
        var tile = P.Tile(row, 14, tileColor);

        // Negative insets let the glow stand out 4 units around the tile. As first sibling it is
        // drawn before the rank, flag, name and level, so it cannot cover them.
        var highlight = S.Stretched("Highlight", tile, -4, -4, -4, -4);
        var glow = S.Rounded(highlight, Palette.Sun, 44);
        glow.RaycastTarget = false;
        highlight.SetAsFirstSibling();
        highlight.GameObject.SetActive(false);

        var badge = S.Rect("Rank", tile, S.Left, new Vector2(78, 0), new Vector2(104));
        var disc = S.Disc(badge, Palette.Ink);
        disc.RaycastTarget = false;
        S.Edge(disc, S.SoftShadow, 5);
        var rank = S.Centred("Text", badge, new Vector2(0, 2), new Vector2(100, 80));
        var rankText = S.Label(rank, "", 50, Palette.Cream);
        rankText.BestFit = true;
        rankText.MinFontSize = 26;

        var flag = S.Rect("Flag", tile, S.Left, new Vector2(206, 0), new Vector2(108, 72));
        S.Rounded(flag, P.Flag, 10).RaycastTarget = false;

        // The columns are placed by their centres from the left edge: badge 26 to 130, flag 152 to
        // 260, name 280 to 700. Widening one means moving its neighbours.
        var nameRect = S.Rect("Name", tile, S.Left, new Vector2(490, 0), new Vector2(420, 90));
        var nameText = S.Label(nameRect, "", 56, S.LabelInk, TextAnchor.MiddleLeft);
        nameText.BestFit = true;
        nameText.MinFontSize = 30;

        var level = S.Rect("Level", tile, S.Right, new Vector2(-110, 0), new Vector2(180, 84));
        S.Rounded(level, Palette.SkyDeep, 42).RaycastTarget = false;
        var levelText = S.Centred("Text", level, new Vector2(0, 2), new Vector2(170, 70));
        S.Label(levelText, "", 44, Palette.Cream);

        // T decides which item component the row carries; the where clause guarantees the fields
        // set below. Medals is one array shared by the rows, so changing an element through one
        // row changes it for the others.
        var item = row.GameObject.AddComponent<T>();
        item.m_rank = rank.GameObject.AddComponent<TextBehaviour>();
        item.m_name = nameRect.GameObject.AddComponent<TextBehaviour>();
        item.m_level = levelText.GameObject.AddComponent<TextBehaviour>();
        item.m_flag = flag.GameObject.AddComponent<ImageBehaviour>();
        item.m_highlight = highlight.GameObject;
        item.m_badge = badge.GameObject.AddComponent<ImageBehaviour>();
        item.m_badgeColor = Palette.Ink;
        item.m_medals = Medals;
        return row.GameObject;
    }
}
