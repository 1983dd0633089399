using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using K = BrickDuel.Game.Content.Art.Flags.FlagPartKind;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// Paints a flag design at 3:2 with anti-aliased figures, then shapes it as a card: rounded
/// corners, a soft light over the top, a faint shade below and a thin rim, so that flags sit well
/// in round and pill frames and a white flag still shows on a white panel.
/// </summary>
public static class FlagPainter
{
    public const int Width = 96, Height = 64;
    public const float CornerRadius = 9f;

    // The card's light, shade, rim and corners are the same for every flag: made once, only read.
    private static readonly Lazy<FlagFinish> s_finish = new(() => new FlagFinish(Width, Height, CornerRadius));

    /// <summary>The finished flag's pixels, rows from the bottom, straight alpha.</summary>
    public static Color32[] Paint(FlagDesign design)
    {
        var pixels = new Color32[Width * Height];
        PaintInto(design, new FlagCanvas(Width, Height), pixels, Width, 0, 0);
        return pixels;
    }

    /// <summary>
    /// Paints the finished flag on the canvas into rows <paramref name="targetWidth"/> wide, its
    /// bottom left at (<paramref name="left"/>, <paramref name="bottom"/>): a cell of the atlas, or
    /// a texture of its own.
    /// </summary>
    internal static void PaintInto(FlagDesign design, FlagCanvas canvas, Span<Color32> target, int targetWidth, int left, int bottom)
    {
        Paint(design, canvas);
        canvas.WriteTo(s_finish.Value, target, targetWidth, left, bottom);
    }

    /// <summary>Paints the design over the whole of a canvas of the flag's size, leaving the finish to the caller.</summary>
    internal static void Paint(FlagDesign design, FlagCanvas canvas)
    {
        canvas.Clear();
        Draw(canvas, design, new FlagFrame(-Width / 2f, Height / 2f, Width, Height));
    }

    internal static void Draw(FlagCanvas canvas, FlagDesign design, FlagFrame f)
    {
        foreach (var part in design.Parts) Draw(canvas, part, f);
    }

    private static void Draw(FlagCanvas c, FlagPart p, FlagFrame f)
    {
        switch (p.Kind)
        {
            case K.Field:
                c.Fill(f.Box(0, 0, 1, 1), p.Colour);
                break;
            case K.HorizontalBands:
                Bands(p, (from, i) => c.Fill(f.Box(0, from, 1, 1), p.Colours[i]));
                break;
            case K.VerticalBands:
                Bands(p, (from, i) => c.Fill(f.Box(from, 0, 1, 1), p.Colours[i]));
                break;
            case K.Box:
                c.Fill(f.Box(p[0], p[1], p[2], p[3]), p.Colour);
                break;
            case K.Cross:
            {
                float half = p[1] / 2, halfU = half * f.H / f.W;
                c.Fill(f.Box(0, 0.5f - half, 1, 0.5f + half).Union(f.Box(p[0] - halfU, 0, p[0] + halfU, 1)), p.Colour);
                break;
            }
            case K.Saltire:
                c.Fill(f.Clip(Line(f.At(0, 0), f.At(1, 1), p[0] * f.H).Union(Line(f.At(0, 1), f.At(1, 0), p[0] * f.H))), p.Colour);
                break;
            case K.HoistTriangle:
                c.Fill(Sdf.Polygon(f.At(0, 0), f.At(p[0], 0.5f), f.At(0, 1)), p.Colour);
                break;
            case K.Polygon:
            {
                var points = new Vector2[p.Numbers.Length / 2];
                for (int i = 0; i < points.Length; i++) points[i] = f.At(p.Numbers[2 * i], p.Numbers[2 * i + 1]);
                c.Fill(f.Clip(Sdf.Polygon(points)), p.Colour);
                break;
            }
            case K.DiagonalBand:
                c.Fill(f.Clip(p[1] > 0 ? Line(f.At(0, 1), f.At(1, 0), p[0] * f.H) : Line(f.At(0, 0), f.At(1, 1), p[0] * f.H)), p.Colour);
                break;
            case K.Disc:
                c.Fill(Sdf.Circle(f.At(p[0], p[1]), p[2] * f.H), p.Colour);
                break;
            case K.Ring:
                c.Fill(Sdf.Ring(f.At(p[0], p[1]), p[2] * f.H, p[3] * f.H), p.Colour);
                break;
            case K.Star:
                c.Fill(Star(f.At(p[0], p[1]), p[2] * f.H, (int)p[3], p[4], p[5]), p.Colour);
                break;
            case K.Crescent:
            {
                var centre = f.At(p[0], p[1]);
                float r = p[2] * f.H, a = p[3] * MathF.PI / 180f;
                var shift = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (p[5] * r);
                c.Fill(Sdf.Circle(centre, r).Subtract(Sdf.Circle(centre + shift, r * p[4])), p.Colour);
                break;
            }
            case K.StarRing:
            {
                var centre = f.At(p[0], p[1]);
                int n = (int)p[3];
                for (int i = 0; i < n; i++)
                {
                    float a = MathF.PI / 2 - i * MathF.Tau / n;
                    c.Fill(Star(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (p[2] * f.H), p[4] * f.H, 5, 0, 0.4f), p.Colour);
                }
                break;
            }
            case K.StarRows:
            {
                int rows = (int)p[4], wide = (int)p[5];
                float du = (p[2] - p[0]) / wide, dv = (p[3] - p[1]) / rows;
                for (int row = 0; row < rows; row++)
                for (int i = 0; i < wide - row % 2; i++)
                    c.Fill(Star(f.At(p[0] + (i + 0.5f + row % 2 * 0.5f) * du, p[1] + (row + 0.5f) * dv), p[6] * f.H, 5, 0, 0.4f), p.Colour);
                break;
            }
            case K.Inset:
                Draw(c, p.Inner!, f.Sub(p[0], p[1], p[2], p[3]));
                break;
            case K.Emblem:
                FlagEmblems.Draw(c, p.Emblem, f.At(p[0], p[1]), p[2] * f.H, p.Colours, (int)p[3]);
                break;
        }
    }

    /// <summary>
    /// Visits each stripe as (start, index). Every stripe is painted from its start to the far
    /// edge, so that the next one covers its end and no seam of half-covered pixels shows.
    /// </summary>
    private static void Bands(FlagPart p, Action<float, int> band)
    {
        int n = p.Colours.Length;
        float total = 0;
        for (int i = 0; i < n; i++) total += Weight(p, i);
        float at = 0;
        for (int i = 0; i < n; i++)
        {
            band(at, i);
            at += Weight(p, i) / total;
        }
    }

    private static float Weight(FlagPart p, int i) => p.Numbers.Length == p.Colours.Length ? p.Numbers[i] : 1f;

    /// <summary>A straight band through two points, long enough to run off the frame both ways.</summary>
    private static Shape Line(Vector2 a, Vector2 b, float thickness)
    {
        var along = b - a;
        return Sdf.Capsule(a - along, b + along, thickness / 2);
    }

    private static Shape Star(Vector2 centre, float r, int points, float degrees, float inner) =>
        Sdf.Star(centre, r, r * (inner > 0 ? inner : 0.4f), points, degrees);
}
