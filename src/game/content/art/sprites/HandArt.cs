/*
 * Builds one sprite from rounded shapes that are modelled upright, then shifted and tilted
 * together by Place. Hand casts a single shadow from their union, paints the pieces back to front
 * through Part, adds detail strokes, and finally works out where the tilted fingertip landed to
 * use it as the pivot. Geometry is in design units with the origin at the canvas centre, while the
 * pivot is a fraction of the texture, so tilt, offset and scale must agree in both.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>
/// The computer's hand: a cartoon white glove pointing up and to the left. Its pivot is the
/// fingertip, so placing the sprite at a point touches that point.
/// </summary>
internal static class HandArt
{
    private const int Pixels = 128;
    private const float DesignSize = 118f;
    private const float Tilt = 32f;
    private const float Line = 3.2f;

    public static Sprite Hand()
    {
        var c = PixelCanvas.Square(Pixels, DesignSize);
        var pivot = new Vector2(-2, -2);
        // The shift comes before the turn, and the fingertip sum below repeats that order;
        // changing one alone moves the pivot off the finger.
        Shape Place(Shape s) => s.Translate(pivot).Rotate(Tilt);

        var index = Place(Sdf.Capsule(-9, 2, -9, 42, 9.5f));
        var palm = Place(Sdf.RoundedRect(new Vector2(3, -12), new Vector2(21, 20), 13));
        var middle = Place(Sdf.Capsule(-1, 3, 16, 3, 7.5f));
        var ring = Place(Sdf.Capsule(1, -10, 17, -10, 7f));
        var little = Place(Sdf.Capsule(3, -22, 16, -22, 6.3f));
        var thumb = Place(Sdf.Capsule(-19, -24, -20, -6, 7.2f));
        var cuff = Place(Sdf.RoundedRect(new Vector2(3, -38), new Vector2(19, 8), 5));
        var silhouette = index.Union(palm).Union(middle).Union(ring).Union(little).Union(thumb).Union(cuff);
        // Inflated by the ink width, so the shadow follows the outlined shape and not just the
        // fill.
        c.Shadow(silhouette.Inflate(Line), new Vector2(3, -4), 3, Grey(0, 0.3f));
        // Order is depth: the palm covers the roots of thumb and index, and the folded fingers
        // then lie over the palm.
        foreach (var part in new[] { thumb, index, palm, middle, ring, little })
            Part(c, part, Glove, GloveShade);
        Part(c, cuff, GloveShade, Color.Lerp(GloveShade, Ink, 0.25f));
        c.FillAtop(Place(Sdf.Capsule(-12.5f, 14, -12.5f, 36, 2.2f)), Grey(1, 0.9f), feather: 1.5f);
        c.Fill(Place(Sdf.Capsule(-14, -36, 20, -36, 1.2f)), Color.Lerp(GloveShade, Ink, 0.45f));

        // The index capsule ends at y 42 with radius 9.5, so its tip is (-9, 51.5). Shifted to
        // (-11, 49.5) and turned 32 degrees, it lands near (-35.6, 36.2).
        var tip = Vector2.Transform(new Vector2(-9, 51.5f) + pivot, Matrix3x2.CreateRotation(Tilt * MathF.PI / 180f));
        var tex = c.ToTexture("Hand");
        float s = Pixels / DesignSize;
        // Scaling by 128/118 and moving the origin to the corner gives a pivot of about (0.20,
        // 0.81).
        var normalisedTip = new Vector2((tip.X * s + Pixels / 2f) / Pixels, (tip.Y * s + Pixels / 2f) / Pixels);
        return new Sprite(tex, new Rect(0, 0, Pixels, Pixels), normalisedTip, 100f, default, "Hand");
    }

    /// <summary>One piece of glove: outlined in ink, then filled, lit from the top left.</summary>
    private static void Part(PixelCanvas c, Shape part, Color light, Color shade)
    {
        // Ink goes down just before each fill, so a later piece also draws its outline across
        // earlier ones, which separates the fingers.
        c.Fill(part.Inflate(Line), Ink);
        var b = part.Bounds;
        // The gradient runs between corners of the piece's own bounds, so small and large pieces
        // get the same range of shading.
        c.Fill(part, Paint.Linear(new Vector2(b.XMin, b.YMax), new Vector2(b.XMax, b.YMin), new Gradient((0.35f, light), (1f, shade))));
        c.Bevel(part, 4, 0, 0.12f);
    }
}
