using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The "Loading" view: the game's name over a deep sky, a row of bricks hopping one after
/// another, and a bar that fills while the view counts down.
/// </summary>
public static class LoadingView
{
    public static readonly Color Top = Palette.SkyDeep;
    public static readonly Color Bottom = Palette.Sky;

    public const float TitleY = 260;
    public const float TitleFont = 170;
    public const float BricksY = -90;
    public const float BrickSize = 96;
    public const float BrickGap = 28;
    public static readonly Vector2 BarSize = new(620, 44);
    public const float BarY = -330;
    public const float HintY = -420;

    /// <summary>
    /// The view's countdown. It goes at its first frame: the main screen opens as it goes, and
    /// <see cref="LoadingFade"/> keeps this look over it until it has come up, then fades it out.
    /// </summary>
    public const float WAIT = 0f;

    public static GameObject Build()
    {
        var root = S.Stretched(ViewLoading.TEMPLATE);
        var animation = BuildLook(root);

        // It only shows: nothing under it is there to be touched yet.
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;

        root.GameObject.AddComponent<ViewLoading>().fDelay = WAIT;
        root.GameObject.AddComponent<LoadingHandOff>();
        return root.GameObject;
    }

    /// <summary>The sky, title, bricks, bar and hint under <paramref name="root"/>, with the motion that drives them.</summary>
    public static LoadingAnimation BuildLook(RectTransform root)
    {
        var sky = S.Stretched("Sky", root);
        var image = sky.GameObject.AddComponent<RawImage>();
        image.Texture = Backdrops.Vertical(Bottom, Top);

        var title = S.Centred("Title", root, new Vector2(0, TitleY), new Vector2(1000, 240));
        S.Heading(title, "Brick Duel", TitleFont, Palette.Cream, Palette.Ink, 6);

        var animation = root.GameObject.AddComponent<LoadingAnimation>();
        var colours = new[] { Palette.Player, Palette.Sun, Palette.Computer, Palette.Gem, Palette.Cream };
        float width = colours.Length * BrickSize + (colours.Length - 1) * BrickGap;
        for (int i = 0; i < colours.Length; i++)
        {
            float x = -width / 2 + BrickSize / 2 + i * (BrickSize + BrickGap);
            var brick = S.Centred("Brick" + i, root, new Vector2(x, BricksY), new Vector2(BrickSize));
            S.Edge(S.Rounded(brick, colours[i], 22), Palette.Ink with { A = 0.35f }, 10);
            animation.m_bricks.Add(brick);
        }

        var track = S.Centred("Bar", root, new Vector2(0, BarY), BarSize);
        S.Rounded(track, Palette.Ink with { A = 0.35f }, BarSize.Y / 2);
        var fill = S.Rect("Fill", track, new Vector2(0f, 0.5f), Vector2.Zero, BarSize);
        fill.Pivot = new Vector2(0f, 0.5f);
        S.Rounded(fill, Palette.Sun, BarSize.Y / 2);
        animation.m_fill = fill;
        animation.fWidth = BarSize.X;

        var hint = S.Centred("Hint", root, new Vector2(0, HintY), new Vector2(600, 80));
        S.Label(hint, "Loading...", 52, Palette.Cream);
        return animation;
    }
}
