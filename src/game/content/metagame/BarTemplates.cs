/*
 * Builds the two bar templates as object trees and returns their roots, with ViewTop on one and
 * ViewBottom on the other. The top bar is put together by a helper for the settings button and one
 * for the name field; the bottom bar calls Tab once for each tab and gives the middle one to
 * TabController as its default. Order matters in the bottom tree: the swipe area is created before
 * the bar so that it lies under the tabs, yet gets its MainSlide component last.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// The main screen's bars: "Top" with the player's name and the settings button, "Bottom" with the
/// shop, main and ranking tabs over a swipe area that covers the page between the two bars.
/// </summary>
public static class BarTemplates
{
    private const float TabIcon = 84;
    private static readonly Vector2 TabSize = new(300, 220);

    public static GameObject BuildTop()
    {
        var root = S.Stretched(ViewTop.TEMPLATE);
        // The position is that of the bar's centre, so half the height down puts its top on the
        // screen's top edge. Once the anchors sit in both top corners, a SizeDelta width of 0
        // means exactly as wide as the parent.
        var bar = S.Rect("Bar", root, S.Top, new Vector2(0, -M.TopBarHeight / 2), new Vector2(0, M.TopBarHeight));
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        bar.SizeDelta = new Vector2(0, M.TopBarHeight);
        BuildSettingsButton(bar);
        BuildNameField(bar);
        root.GameObject.AddComponent<ViewTop>();
        return root.GameObject;
    }

    public static GameObject BuildBottom()
    {
        var root = S.Stretched(ViewBottom.TEMPLATE);
        // Under the tabs: a swipe that starts between the bars moves to the neighbouring tab.
        var swipe = S.Stretched("MainSlide", root, 0, M.PageBottom, 0, M.PageTop);

        var bar = S.Rect("Bar", root, S.Bottom, new Vector2(0, M.BottomBarHeight / 2), new Vector2(0, M.BottomBarHeight));
        bar.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        bar.SizeDelta = new Vector2(0, M.BottomBarHeight);
        // The back reaches 60 units past the bar on the left, bottom and right, which pushes most
        // of its 70-unit corners out of sight and leaves a nearly straight top edge.
        var back = S.Stretched("Back", bar, -60, -60, -60, 0);
        S.Edge(S.Rounded(back, M.Bar, 70), M.BarEdge, -10);
        var line = S.Rect("Line", bar, S.Top, new Vector2(0, -4), new Vector2(0, 8));
        line.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // Relative to the stretched anchors, so the line stops 70 units short of the bar at either
        // end.
        line.SizeDelta = new Vector2(-140, 8);
        S.Rounded(line, Palette.Sky with { A = 0.5f }, 4).RaycastTarget = false;

        Tab<ButtonShop>(bar, "ButtonShop", -1, SpritePaths.Shop, "SHOP");
        var main = Tab<ButtonMain>(bar, "ButtonMain", 0, SpritePaths.Home, "HOME");
        Tab<ButtonLeaderboard>(bar, "ButtonLeaderboard", 1, SpritePaths.Trophy, "RANKING");
        M.Add<TabController>(bar.GameObject, c => c.m_default = main);

        root.GameObject.AddComponent<ViewBottom>();
        // After the bar's view, so that its first click finds the tabs.
        swipe.GameObject.AddComponent<MainSlide>();
        return root.GameObject;
    }

    // A tab a third of the bar wide; selected, its icon grows on a raised tile and its name shows.
    private static T Tab<T>(RectTransform bar, string name, int column, string iconPath, string label) where T : MainTabBehaviour, new()
    {
        // Columns -1, 0 and 1 anchor the tab's centre at 1/6, 1/2 and 5/6 of the bar. The spacing
        // follows the bar's width, while the tab itself stays 300 wide.
        var tab = S.Rect(name, bar, new Vector2(0.5f + column / 3f, 0.5f), new Vector2(0, 6), TabSize);
        // Too faint to see, but it gives touches a surface over the whole tab, since the tile and
        // the icon are both left out of hit testing.
        S.Fill(tab, new Color(1, 1, 1, 0.001f));

        // Created before the icon, so the icon draws on top of the tile. It covers -91 to 139
        // around the tab's centre, and so rises 29 units above the tab's own top at 110.
        var select = S.Centred("Select", tab, new Vector2(0, 24), new Vector2(236, 230));
        var tile = S.Rounded(select, Palette.Sun, 56);
        tile.RaycastTarget = false;
        S.Edge(tile, Palette.SunShade, 12);
        var text = S.Rect("Label", select, S.Bottom, new Vector2(0, 34), new Vector2(230, 56));
        // Ink on the sun tile: cream there is too faint to read.
        S.Label(text, label, 46, Palette.Ink);
        select.GameObject.SetActive(false);

        var icon = S.Centred("Icon", tab, new Vector2(0, 52), new Vector2(TabIcon));
        // Without a sprite the tab just has no picture; the icon's rect still exists for m_icon.
        // It hangs on the tab and not on Select, so it stays visible while Select is hidden.
        if (M.Sprite(iconPath) is Sprite sprite) S.Picture(icon, sprite, Palette.Cream, hit: false);
        return M.Add<T>(tab.GameObject, t =>
        {
            t.m_icon = icon;
            t.m_select = select.GameObject;
        });
    }

    private static ButtonConfig BuildSettingsButton(RectTransform bar)
    {
        var gear = S.Rect("ButtonConfig", bar, S.TopRight, S.GearInset, new Vector2(S.GearDiameter));
        S.Edge(S.Disc(gear, S.ButtonOnSky), S.ButtonOnSkyEdge, S.ButtonEdgeDepth);
        // Dropped by the edge's depth plus 8, so that the shadow still shows below the edge.
        S.RoundShadowUnder(gear, new Vector2(0, -S.ButtonEdgeDepth - 8));
        S.Picture(S.Centred("Gear", gear, new Vector2(0, 1), new Vector2(S.GearGlyph)), InterfaceAtlas.Gear, Palette.Cream, hit: false);
        return gear.GameObject.AddComponent<ButtonConfig>();
    }

    private static PlayerNameEdit BuildNameField(RectTransform bar)
    {
        var pill = S.Rect("PlayerName", bar, S.TopLeft, S.PillInset, S.PillSize);
        S.Edge(S.Rounded(pill, S.Pill, S.PillSize.Y / 2), S.RowEdge, 8);
        S.ShadowUnder(pill, 30, new Vector2(0, -16));

        var avatar = S.Rect("Avatar", pill, S.Left, new Vector2(S.PillSize.Y / 2, 0), new Vector2(S.PillAvatar));
        S.Disc(avatar, S.Avatar).RaycastTarget = false;
        S.Picture(S.Centred("Person", avatar, new Vector2(0, -2), new Vector2(S.PillAvatarGlyph)), InterfaceAtlas.Person, Palette.Cream, hit: false);

        float textLeft = S.PillSize.Y + 10, textRight = 76;
        var textSize = new Vector2(S.PillSize.X - textLeft - textRight, S.PillSize.Y - 20);
        // The text starts past a square as wide as the pill is high, which the avatar sits in, and
        // ends 76 before the right side for the pencil. The position is a centre, hence the added
        // half width: a pill of 500 by 100 would give 314 wide, centred at 267.
        var textPosition = new Vector2(textLeft + textSize.X / 2, 0);
        var value = S.Rect("Text", pill, S.Left, textPosition, textSize);
        var valueText = S.Label(value, "", S.PillFont, S.LabelInk, TextAnchor.MiddleLeft);
        valueText.BestFit = true;
        valueText.MinFontSize = 30;
        var hint = S.Rect("Placeholder", pill, S.Left, textPosition, textSize);
        S.Label(hint, "Your name", S.PillFont, S.Muted, TextAnchor.MiddleLeft);

        var pencil = S.Rect("Pencil", pill, S.Right, new Vector2(-textRight / 2 - 8, 0), new Vector2(S.PillPencil));
        S.Picture(pencil, InterfaceAtlas.Pencil, S.Muted, hit: false);

        var field = pill.GameObject.AddComponent<InputField>();
        // The input field is given only the value's text. The hint, laid over the same rect, goes
        // to PlayerNameEdit instead.
        field.TextComponent = valueText;
        var edit = pill.GameObject.AddComponent<PlayerNameEdit>();
        edit.m_inputfield = field;
        edit.m_placeholder = hint.GameObject;
        return edit;
    }
}
