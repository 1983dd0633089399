using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Map;

/// <summary>
/// The "Level" template: a marker the height of one step of the map. Its trail comes first so
/// that the marker before, drawn after it, covers the trail's end; then the glow of the current
/// level, the badge with its number and star, and the very-hard mark.
/// </summary>
public static class MarkerTemplate
{
    public const float Diameter = 210;
    public const float GlowDiameter = 330;
    public const float RingDiameter = 250;
    public const float NumberFont = 96;
    public const float EdgeDepth = 14;
    public const int TrailDots = 5;
    public const float DotDiameter = 34;

    public static void Register(BrickDuel.Platform.Engine engine) => engine.Templates.Register(LevelMap.MARKER, Build);

    public static GameObject Build()
    {
        var root = (RectTransform)GameObject.CreateUI(LevelMap.MARKER).Transform;
        root.SizeDelta = new Vector2(ScreenInterface.fStandardWidth, LevelMap.SPACING);

        var trail = S.Centred("Trail", root, Vector2.Zero, Vector2.Zero);
        var body = S.Centred("Body", root, Vector2.Zero, new Vector2(Diameter));

        var focus = S.Centred("Focus", body, Vector2.Zero, new Vector2(GlowDiameter));
        S.Picture(focus, InterfaceAtlas.Disc, Palette.Sun with { A = 0.35f }, hit: false);
        S.Picture(S.Centred("Ring", focus, Vector2.Zero, new Vector2(RingDiameter)), InterfaceAtlas.Disc, Palette.Cream, hit: false);
        focus.GameObject.AddComponent<FocusPulse>();

        var badge = S.Centred("Badge", body, Vector2.Zero, new Vector2(Diameter));
        S.RoundShadowUnder(badge, new Vector2(0, -EdgeDepth - 6));
        var disc = S.Picture(badge, InterfaceAtlas.Disc, MapMarker.Ahead, hit: false);
        var edge = disc.GameObject.AddComponent<Shadow>();
        edge.EffectDistance = new Vector2(0, -EdgeDepth);
        var image = badge.GameObject.AddComponent<ImageBehaviour>();

        var number = S.Centred("Number", body, new Vector2(0, 4), new Vector2(Diameter));
        S.Heading(number, "1", NumberFont, Palette.Cream, Palette.Ink, 5);
        var label = number.GameObject.AddComponent<TextBehaviour>();

        var star = S.Centred("Star", body, new Vector2(Diameter * 0.36f, Diameter * 0.36f), new Vector2(96));
        S.Picture(star, GameSprites.Get(SpritePaths.Star), Color.White, hit: false);

        var veryhard = S.Centred("Veryhard", body, new Vector2(0, -Diameter * 0.55f), new Vector2(170, 56));
        S.Rounded(veryhard, Palette.Computer, 28).RaycastTarget = false;
        S.Label(S.Centred("Label", veryhard, Vector2.Zero, new Vector2(170, 56)), "HARD", 38, Palette.Cream);

        // The first level is the tutorial: a pill under its badge says so.
        var tutorial = S.Centred("Tutorial", body, new Vector2(0, -Diameter * 0.62f), new Vector2(250, 64));
        S.Edge(S.Rounded(tutorial, Palette.SkyDeep, 32), S.LinkEdge, 6);
        S.Label(S.Centred("Label", tutorial, new Vector2(0, 2), new Vector2(250, 64)), "TUTORIAL", 40, Palette.Cream);
        tutorial.GetComponent<Image>()!.RaycastTarget = false;
        tutorial.GameObject.SetActive(false);

        var marker = root.GameObject.AddComponent<MapMarker>();
        marker.m_tutorial = tutorial.GameObject;
        marker.m_levelbehaviour = label;
        marker.m_imagebehaviour = image;
        marker.m_currentlevelfocus = focus.GameObject;
        marker.m_veryhard = veryhard.GameObject;
        marker.m_body = body;
        marker.m_trail = trail;
        marker.m_edge = edge;
        marker.m_star = star.GameObject;
        return root.GameObject;
    }

    /// <summary>Dots along the path from one marker to the next, clear of both badges; none when <paramref name="show"/> is off.</summary>
    public static void Trail(RectTransform trail, Vector2 from, Vector2 to, Color colour, bool show)
    {
        LibraryBase.ChildsDestroy(trail);
        if (!show) return;
        for (int i = 1; i <= TrailDots; i++)
        {
            float t = i / (float)(TrailDots + 1);
            // A slight bow keeps the path from looking ruled.
            var p = Vector2.Lerp(from, to, t) + new Vector2(MathF.Sin(t * MathF.PI) * 40f, 0);
            S.Picture(S.Centred("Dot" + i, trail, p, new Vector2(DotDiameter)), InterfaceAtlas.Disc, colour, hit: false);
        }
    }
}
