using System.Numerics;
using System.Runtime.CompilerServices;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// A small opaque drawing surface for one flag, one unit a pixel, origin at the centre, y up.
/// Flags are painted many at a time, one per core, so this draws on the calling thread alone;
/// and as every flag is opaque to its edge, colour and coverage are kept apart until the end.
/// </summary>
internal sealed class FlagCanvas
{
    private const int Tile = 4;

    // Half a tile's diagonal and a little slack: no pixel of a tile is further from its centre.
    private const float Reach = Tile * 0.7072f + 1f;

    private readonly Vector3[] _rgb;

    public FlagCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgb = new Vector3[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Vector2 PointAt(int x, int y) => new(x + 0.5f - Width / 2f, y + 0.5f - Height / 2f);

    /// <summary>Paints the shape over what is there, its edge anti-aliased over one pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Color colour)
    {
        var c = new Vector3(colour.R, colour.G, colour.B);
        float a = colour.A;
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.XMin + Width / 2f) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.XMax + Width / 2f) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(b.YMin + Height / 2f) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.YMax + Height / 2f) + 1);
        for (int ty = y0; ty <= y1; ty += Tile)
        for (int tx = x0; tx <= x1; tx += Tile)
        {
            int ex = Math.Min(x1, tx + Tile - 1), ey = Math.Min(y1, ty + Tile - 1);
            float dc = shape.Distance((PointAt(tx, ty) + PointAt(ex, ey)) / 2);
            if (dc - Reach > 0.5f) continue;
            bool solid = dc + Reach < -0.5f;
            for (int y = ty; y <= ey; y++)
            for (int x = tx; x <= ex; x++)
            {
                float coverage = solid ? 1f : Coverage(shape.Distance(PointAt(x, y)));
                if (coverage <= 0) continue;
                ref var pixel = ref _rgb[y * Width + x];
                pixel = Vector3.Lerp(pixel, c, coverage * a);
            }
        }
    }

    public void Clear() => Array.Clear(_rgb);

    /// <summary>
    /// Writes the pixels, finished as a card, into a bigger picture (rows from the bottom) with
    /// this canvas's bottom left at (<paramref name="left"/>, <paramref name="bottom"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteTo(FlagFinish finish, Span<Color32> target, int targetWidth, int left, int bottom)
    {
        var white = Vector3.One;
        var rimColour = new Vector3(0.05f, 0.08f, 0.18f);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = y * Width + x;
            var rgb = Vector3.Lerp(_rgb[i], white, finish.Light[i]) * (1 - finish.Shade[i]);
            rgb = Vector3.Lerp(rgb, rimColour, finish.Rim[i]);
            target[(bottom + y) * targetWidth + left + x] = new Color32(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(finish.Alpha[i]));
        }
    }

    internal static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
