/*
 * Draws a five-pointed star into a texture, pixel by pixel, and keeps the result as a sprite. The
 * first read of Star or Outline runs Make, which tests sample points against the corners from
 * Points; later reads share that sprite. Reset only forgets the cached sprites, so the next read
 * draws anew.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Services;

/// <summary>The rating's star, filled and as an outline, drawn once in white so that any colour can tint it.</summary>
public static class StarArt
{
    private const int Size = 128;
    private const int Samples = 4;

    private static Sprite? s_star, s_outline;

    public static Sprite Star => s_star ??= Make("Star", 0f);

    public static Sprite Outline => s_outline ??= Make("StarOutline", 0.16f);

    public static void Reset() => s_star = s_outline = null;

    // Coverage of a five-pointed star by supersampling; a positive ring width leaves only the rim.
    private static Sprite Make(string name, float ring)
    {
        var tex = new Texture2D(Size, Size, name);
        var outer = Points(0.92f);
        // For the outline, 0.92 - 0.16 * 1.9 gives an inner radius of 0.616; the area between the
        // stars is the rim.
        var inner = Points(0.92f - ring * 1.9f);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            int hits = 0;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                // Maps each sample's centre to the range -1 to 1 on both axes.
                var p = new Vector2((x + (sx + 0.5f) / Samples) / Size * 2f - 1f, (y + (sy + 0.5f) / Samples) / Size * 2f - 1f);
                bool inside = Inside(outer, p) && (ring <= 0f || !Inside(inner, p));
                if (inside) hits++;
            }
            // Share of 16 samples: 8 hits give 127.
            byte a = (byte)(255 * hits / (Samples * Samples));
            tex.SetPixel(x, y, new Color32(255, 255, 255, a));
        }
        tex.Apply();
        return Sprite.Whole(tex, name: name);
    }

    private static Vector2[] Points(float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Even corners are tips, odd ones notches, 36 degrees apart from the top.
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a) - 0.05f);
        }
        return points;
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Each edge crossed to the right flips the answer. Level edges fail the first test,
            // which avoids dividing by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
