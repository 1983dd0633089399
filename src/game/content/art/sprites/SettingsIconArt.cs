/*
 * Assembles each glyph from private shape builders and passes it to GlyphStyle.Finish for shading
 * and shadow. The "off" sprites send the same shape through StruckThrough first, which cuts a
 * widened stroke out of the glyph before adding the stroke itself, so the bar stays legible in a
 * single colour.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Sprites.GlyphStyle;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>Sound, music and vibration glyphs, each with an "off" look struck through.</summary>
internal static class SettingsIconArt
{
    public static Sprite SoundOn() => Finish("SoundOn", Speaker()
        .Union(Sdf.Arc(new Vector2(2, 0), 18, -45, 45, 7))
        .Union(Sdf.Arc(new Vector2(2, 0), 32, -45, 45, 7)));

    /// <summary>
    /// The speaker and both arcs are written out again here, so a change to SoundOn must be
    /// repeated or the icon will shift when toggled.
    /// </summary>
    public static Sprite SoundOff() => Finish("SoundOff", StruckThrough(Speaker()
        .Union(Sdf.Arc(new Vector2(2, 0), 18, -45, 45, 7))
        .Union(Sdf.Arc(new Vector2(2, 0), 32, -45, 45, 7))));

    public static Sprite MusicOn() => Finish("MusicOn", Notes());

    public static Sprite MusicOff() => Finish("MusicOff", StruckThrough(Notes()));

    /// <summary>
    /// Buzz draws only the right-hand zigzag; the mirrored copy supplies the left, which works
    /// because the phone is centred on x 0.
    /// </summary>
    public static Sprite VibrationOn() => Finish("VibrationOn", Phone().Union(Buzz()).Union(Buzz().MirrorX()));

    public static Sprite VibrationOff() => Finish("VibrationOff", StruckThrough(Phone().Union(Buzz()).Union(Buzz().MirrorX())));

    private static Shape Speaker()
    {
        var box = Sdf.RoundedRect(-30, 0, 18, 26, 3);
        var cone = Sdf.Polygon(new(-28, 12), new(-6, 32), new(-6, -32), new(-28, -12)).Inflate(2.5f);
        return box.Union(cone);
    }

    private static Shape Notes()
    {
        // Each head turns about its own centre; turning about the origin would carry it away from
        // its stem.
        var heads = Sdf.Ellipse(new Vector2(-20, -26), new Vector2(12, 9)).Rotate(20, new Vector2(-20, -26))
            .Union(Sdf.Ellipse(new Vector2(22, -18), new Vector2(12, 9)).Rotate(20, new Vector2(22, -18)));
        // The left stem spans x -13 to -8, its right side level with the edge of the untilted head
        // at -20 + 12.
        var stems = Sdf.RoundedRect(-10.5f, 4, 5, 56, 1.5f).Union(Sdf.RoundedRect(31.5f, 12, 5, 56, 1.5f));
        var beam = Sdf.Polygon(new(-13, 26), new(34, 36), new(34, 46), new(-13, 36)).Inflate(1);
        return heads.Union(stems).Union(beam);
    }

    private static Shape Phone()
    {
        var body = Sdf.RoundedRect(0, 0, 38, 64, 8);
        var screen = Sdf.RoundedRect(0, 3, 26, 44, 3);
        // A 26 by 44 hole refilled with a 20 by 38 panel leaves a 3-unit gap all round, which
        // reads as the screen's edge.
        return body.Subtract(screen).Union(Sdf.RoundedRect(0, 3, 20, 38, 2).Intersect(body));
    }

    private static Shape Buzz() => Strokes(3.2f, new(27, 16), new(33, 8), new(27, 0), new(33, -8), new(27, -16));
}
