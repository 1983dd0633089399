using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// The look of the menus and result screens around a level: their colours and sizes, and the
/// builders for the pieces they share (cards, ribbons, chunky buttons, labels that views write to).
/// Sizes are canvas units of the 1024 × 2048 reference screen.
/// </summary>
public static class MenuStyle
{
    // --- colours -------------------------------------------------------------------------------

    public static readonly Color Win = Palette.Gold;
    public static readonly Color WinEdge = Palette.GoldDark;
    public static readonly Color Lose = Palette.Computer;
    public static readonly Color LoseEdge = S.CloseEdge;
    public static readonly Color Go = Palette.Player;
    public static readonly Color GoEdge = new(0.16f, 0.55f, 0.3f);
    public static readonly Color Blue = Palette.SkyDeep;
    public static readonly Color BlueEdge = S.LinkEdge;
    public static readonly Color Bar = new(0.12f, 0.2f, 0.42f, 0.94f);
    public static readonly Color BarEdge = new(0.07f, 0.11f, 0.26f);
    public static readonly Color Sheet = new(0.95f, 0.93f, 0.87f);
    public static readonly Color Glow = Palette.GoldLight with { A = 0.28f };

    // --- sizes ---------------------------------------------------------------------------------

    public const float ButtonFont = 72;
    public const float ButtonEdge = 14;
    public static readonly Vector2 WideButton = new(560, 170);
    public static readonly Vector2 HalfButton = new(420, 160);
    public const float RibbonWidth = 620;
    public const float TopBarHeight = 230;
    public const float BottomBarHeight = 250;
    /// <summary>
    /// The space left between the two bars for the sliding pages, below the wallet row under the
    /// top bar and above the tab dots that sit on the bottom bar.
    /// </summary>
    public const float PageTop = TopBarHeight + 90, PageBottom = BottomBarHeight + 80;

    // --- builders ------------------------------------------------------------------------------

    /// <summary>A chunky pill button with a label and an optional glyph before it.</summary>
    public static T Button<T>(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Color color, Color edge, Sprite? icon = null, Action<T>? setUp = null) where T : ButtonBehaviour, new()
    {
        var rt = S.Rect(name, parent, anchor, position, size);
        S.ShadowUnder(rt, 30, new Vector2(0, -ButtonEdge - 10));
        S.Edge(S.Rounded(rt, color, size.Y / 2), edge, ButtonEdge);
        float font = MathF.Min(ButtonFont, size.Y * 0.45f);
        if (icon is null)
        {
            S.Heading(S.Centred("Label", rt, new Vector2(0, 4), size), label, font, S.Title, edge);
        }
        else
        {
            float glyph = size.Y * 0.5f;
            float iconX = -size.X / 2 + size.Y * 0.5f;
            S.Picture(S.Centred("Icon", rt, new Vector2(iconX, 2), new Vector2(glyph)), icon, S.Title, hit: false);
            // The label fills the rest of the pill and shrinks to fit a long word.
            float left = iconX + glyph / 2 + 10, right = size.X / 2 - size.Y * 0.3f;
            var text = S.Centred("Label", rt, new Vector2((left + right) / 2, 4), new Vector2(right - left, size.Y * 0.8f));
            var t = S.Heading(text, label, font, S.Title, edge);
            t.BestFit = true;
            t.MinFontSize = 30;
        }
        return Add(rt.GameObject, setUp);
    }

    /// <summary>A round button holding one glyph.</summary>
    public static T RoundButton<T>(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Sprite icon,
        Color color, Color edge, Action<T>? setUp = null) where T : ButtonBehaviour, new()
    {
        var rt = S.Rect(name, parent, anchor, position, new Vector2(diameter));
        S.RoundShadowUnder(rt, new Vector2(0, -S.ButtonEdgeDepth - 8));
        S.Edge(S.Disc(rt, color), edge, S.ButtonEdgeDepth);
        S.Picture(S.Centred("Icon", rt, new Vector2(0, 1), new Vector2(diameter * 0.6f)), icon, S.Title, hit: false);
        return Add(rt.GameObject, setUp);
    }

    /// <summary>A label that its view writes to.</summary>
    public static TextBehaviour Field(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        S.Label(rt, value, size, color, alignment);
        return rt.GameObject.AddComponent<TextBehaviour>();
    }

    public static TextBehaviour HeadingField(RectTransform rt, string value, float size, Color color, Color outline)
    {
        S.Heading(rt, value, size, color, outline);
        return rt.GameObject.AddComponent<TextBehaviour>();
    }

    public static Sprite? Sprite(string path) => BrickDuel.Platform.Scenes.Resources.Load<Sprite>(path);

    /// <summary>A square picture in its own colours, centred at that point; nothing when the sprite is missing.</summary>
    public static void Picture(Transform parent, string name, string path, Vector2 at, float size)
    {
        if (Sprite(path) is { } sprite) S.Picture(S.Centred(name, parent, at, new Vector2(size)), sprite, Color.White, hit: false);
    }

    /// <summary>Adds a component with its creation held back until its fields are set.</summary>
    public static T Add<T>(GameObject go, Action<T>? setUp = null) where T : Behaviour, new()
    {
        var c = go.AddComponent<T>();
        setUp?.Invoke(c);
        return c;
    }
}
