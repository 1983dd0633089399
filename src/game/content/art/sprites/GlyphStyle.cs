using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>
/// How every interface glyph is finished: a white shape on a 100-unit square, faintly shaded
/// towards the bottom, over a soft shadow, so that it reads on any button colour.
/// </summary>
internal static class GlyphStyle
{
    public const int Pixels = 128;

    public static Sprite Finish(string name, Shape glyph)
    {
        var c = PixelCanvas.Square(Pixels);
        c.Shadow(glyph, new Vector2(0, -3), 2.5f, Grey(0, 0.3f));
        c.Fill(glyph, Paint.Vertical(45, -45, Grey(1), Grey(0.9f)));
        return c.ToSprite(name, 100f);
    }

    /// <summary>The glyph struck through from top left to bottom right, with a gap cut round the stroke.</summary>
    public static Shape StruckThrough(Shape glyph)
    {
        var stroke = Sdf.Capsule(-36, 38, 36, -34, 5.5f);
        return glyph.Subtract(stroke.Inflate(5)).Union(stroke);
    }

    /// <summary>A polyline of round-ended strokes.</summary>
    public static Shape Strokes(float radius, params Vector2[] points)
    {
        var shape = Sdf.Capsule(points[0], points[1], radius);
        for (int i = 2; i < points.Length; i++) shape = shape.Union(Sdf.Capsule(points[i - 1], points[i], radius));
        return shape;
    }
}
