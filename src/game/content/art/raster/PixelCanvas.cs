using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>
/// A premultiplied RGBA drawing surface in design units: the origin is the centre, y points up
/// (as texture rows do), and <see cref="Scale"/> pixels make one unit. Edges are anti-aliased from
/// the shapes' distances, so nothing needs supersampling.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>Where light comes from unless told otherwise: the top left.</summary>
    public static readonly Vector2 TopLeft = Vector2.Normalize(new Vector2(-0.6f, 1f));

    // Art is painted one canvas after another as it is first wanted, each made into a texture and
    // dropped: the finished canvas's buffer is kept for the next one on its thread instead of
    // being left to a collection that, in a game that allocates nothing in play, may never come.
    [ThreadStatic] private static Vector4[]? t_spare;

    private Vector4[] _pixels;

    public PixelCanvas(int width, int height, float scale = 1f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Scale = scale;
        int n = width * height;
        if (t_spare is { } spare && spare.Length >= n)
        {
            t_spare = null;
            Array.Clear(spare, 0, n);
            _pixels = spare;
        }
        else _pixels = new Vector4[n];
    }

    /// <summary>A square canvas whose side is <paramref name="designSize"/> units.</summary>
    public static PixelCanvas Square(int pixels, float designSize = 100f) => new(pixels, pixels, pixels / designSize);

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>One pixel in design units: the width of an anti-aliased edge.</summary>
    public float Pixel => 1f / Scale;

    public Vector2 PointAt(int x, int y) => new((x + 0.5f - Width / 2f) / Scale, (y + 0.5f - Height / 2f) / Scale);

    /// <summary>The premultiplied colour of a pixel, rows from the bottom.</summary>
    public Vector4 this[int x, int y] => Open()[y * Width + x];

    /// <summary>Paints the shape over what is there; <paramref name="feather"/> widens the edge (pixels).</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float feather = 0f)
    {
        float w = MathF.Max(1f, feather);
        Cover(shape, w / 2 * Pixel, float.PositiveInfinity, w / 2 * Pixel, (i, p, d) => Over(i, paint.At(p), opacity * Coverage(d * Scale, w)));
    }

    /// <summary>Paints the shape only where the canvas already has paint, keeping its alpha.</summary>
    public void FillAtop(Shape shape, Paint paint, float opacity = 1f, float feather = 0f)
    {
        float w = MathF.Max(1f, feather);
        Cover(shape, w / 2 * Pixel, float.PositiveInfinity, w / 2 * Pixel, (i, p, d) => Atop(i, paint.At(p), opacity * Coverage(d * Scale, w)));
    }

    /// <summary>Cuts the shape out of what is there.</summary>
    public void Erase(Shape shape, float opacity = 1f) =>
        Cover(shape, Pixel / 2, float.PositiveInfinity, Pixel / 2, (i, _, d) => _pixels[i] *= 1 - opacity * Coverage(d * Scale, 1f));

    /// <summary>A soft shadow of the shape, moved by <paramref name="offset"/>, blurred over <paramref name="blur"/> units.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        float b = MathF.Max(blur, Pixel);
        CoverSoftly(shape.Translate(offset), b, (i, d) => Over(i, colour, SmoothStep(b, -b, d)));
    }

    /// <summary>A halo around the shape fading out over <paramref name="radius"/> units.</summary>
    public void Glow(Shape shape, float radius, Color colour, float falloff = 2f) =>
        CoverSoftly(shape, radius, (i, d) =>
            Over(i, colour, d <= 0 ? 1f : MathF.Pow(1 - Math.Clamp(d / radius, 0f, 1f), falloff)));

    /// <summary>
    /// Lights the inside rim of the shape: edges facing <paramref name="light"/> brighten by up to
    /// <paramref name="highlight"/>, edges facing away darken by up to <paramref name="shade"/>.
    /// Only existing paint is changed.
    /// </summary>
    public void Bevel(Shape shape, float width, float highlight, float shade, Vector2? light = null, float sharpness = 1.6f)
    {
        var l = light ?? TopLeft;
        float step = Pixel * 0.5f;
        Cover(shape, Pixel / 2, width, float.PositiveInfinity, (i, p, d) =>
        {
            float rim = MathF.Pow(1 - Math.Clamp(-d / width, 0f, 1f), sharpness) * Coverage(d * Scale, 1f);
            float facing = Vector2.Dot(shape.Normal(p, d, step), l) * rim;
            if (facing > 0) Atop(i, Color.White, facing * highlight);
            else if (facing < 0) Atop(i, Color.Black, -facing * shade);
        });
    }

    /// <summary>
    /// Shadow cast inside the shape by its own rim, as on a dent: the darkness sits on the side
    /// opposite <paramref name="offset"/>.
    /// </summary>
    public void InnerShadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        var moved = shape.Translate(offset);
        float b = MathF.Max(blur, Pixel);
        Cover(shape, Pixel / 2, float.PositiveInfinity, float.PositiveInfinity, (i, p, d) =>
            Atop(i, colour, (1 - SmoothStep(b, -b, moved.Distance(p))) * Coverage(d * Scale, 1f)));
    }

    /// <summary>
    /// The painting as a texture of straight colour; this finishes the canvas, which paints no more.
    /// Art is painted once: the texture's pixels go once the GPU holds them.
    /// </summary>
    public Texture2D ToTexture(string name)
    {
        Open();
        var tex = new Texture2D(Width, Height, name);
        for (int i = 0; i < Width * Height; i++)
        {
            var c = _pixels[i];
            float a = Math.Clamp(c.W, 0f, 1f);
            var rgb = a > 1e-5f ? new Vector3(c.X, c.Y, c.Z) / c.W : Vector3.Zero;
            tex.Pixels[i] = new Color32(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(a));
        }
        EdgeBleed.Apply(tex.Pixels, Width, Height);
        tex.Apply(makeNoLongerReadable: true);
        if (t_spare is null || t_spare.Length < _pixels.Length) t_spare = _pixels;
        _pixels = [];
        return tex;
    }

    private Vector4[] Open() =>
        _pixels.Length > 0 ? _pixels : throw new InvalidOperationException("This canvas is finished: it has made its texture.");

    /// <summary>The whole canvas as a centred sprite; <paramref name="border"/> is left, bottom, right, top in pixels.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, Vector4 border = default) =>
        Sprite.Whole(ToTexture(name), pixelsPerUnit, border, name);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>How much of a pixel an edge covers, from its distance outside in pixels.</summary>
    private static float Coverage(float distancePixels, float edgeWidth) =>
        Math.Clamp(0.5f - distancePixels / edgeWidth, 0f, 1f);

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private void Over(int i, Color c, float alpha)
    {
        float a = c.A * alpha;
        if (a <= 0) return;
        _pixels[i] = new Vector4(c.R * a, c.G * a, c.B * a, a) + _pixels[i] * (1 - a);
    }

    private void Atop(int i, Color c, float alpha)
    {
        var d = _pixels[i];
        float a = c.A * alpha;
        if (a <= 0 || d.W <= 0) return;
        _pixels[i] = new Vector4(c.R * a * d.W + d.X * (1 - a), c.G * a * d.W + d.Y * (1 - a), c.B * a * d.W + d.Z * (1 - a), d.W);
    }

    /// <summary>
    /// Visits every pixel whose distance from the shape lies between <paramref name="inside"/>
    /// units in and <paramref name="outside"/> units out, with its point and that distance. Whole
    /// tiles are passed over when the distance at their centre shows they cannot be in range,
    /// which is safe because a distance changes no faster than the point moves. Deeper inside than
    /// <paramref name="solidBeyond"/> the effect no longer changes, so there the distance is not
    /// worked out and that depth is passed instead.
    /// </summary>
    private void Cover(Shape shape, float outside, float inside, float solidBeyond, Action<int, Vector2, float> visit)
    {
        const int tile = 4;
        Open();
        var (x0, y0, x1, y1) = PixelsNear(shape, outside);
        // Half a tile's diagonal, and a little slack for rounding.
        float reach = (tile * 0.7072f + 2f) / Scale;
        // Every pixel depends on itself alone, so bands of tiles can be drawn side by side.
        ForEachBand((y1 - y0) / tile + 1, band =>
        {
            int ty = y0 + band * tile, ty1 = Math.Min(y1, ty + tile - 1);
            for (int tx = x0; tx <= x1; tx += tile)
            {
                int tx1 = Math.Min(x1, tx + tile - 1);
                float dc = shape.Distance((PointAt(tx, ty) + PointAt(tx1, ty1)) / 2);
                if (dc - reach > outside || dc + reach < -inside) continue;
                bool solid = dc + reach < -solidBeyond;
                for (int y = ty; y <= ty1; y++)
                for (int x = tx; x <= tx1; x++)
                {
                    var p = PointAt(x, y);
                    float d = solid ? -solidBeyond : shape.Distance(p);
                    if (d <= outside && d >= -inside) visit(y * Width + x, p, d);
                }
            }
        });
    }

    /// <summary>
    /// Like <see cref="Cover"/> out to <paramref name="outside"/>, for effects too soft to show
    /// detail finer than a few pixels: the distance is worked out on a coarse grid and blended
    /// between its points, except in cells whose corners and middle show a crease in the field
    /// (where shapes meet, or along a shape's spine), which are worked out pixel by pixel.
    /// </summary>
    private void CoverSoftly(Shape shape, float outside, Action<int, float> visit)
    {
        const int step = 4;
        Open();
        var (x0, y0, x1, y1) = PixelsNear(shape, outside);
        int gw = (x1 - x0) / step + 2, gh = (y1 - y0) / step + 2;
        var grid = new float[gw * gh];
        ForEachBand(gh, gy =>
        {
            for (int gx = 0; gx < gw; gx++) grid[gy * gw + gx] = shape.Distance(PointAt(x0 + gx * step, y0 + gy * step));
        });
        float tolerance = Pixel / 4, span = step * Pixel;
        ForEachBand(gh - 1, gy =>
        {
            int cy = y0 + gy * step;
            for (int gx = 0; gx < gw - 1; gx++)
            {
                int g = gy * gw + gx, cx = x0 + gx * step;
                float d00 = grid[g], d10 = grid[g + 1], d01 = grid[g + gw], d11 = grid[g + gw + 1];
                if (MathF.Min(MathF.Min(d00, d10), MathF.Min(d01, d11)) - span > outside) continue;
                var middle = (PointAt(cx, cy) + PointAt(cx + step, cy + step)) / 2;
                // A true distance slopes at exactly 1 everywhere but on a crease, where the slopes
                // on either side cancel out across the cell.
                float sx = (d10 - d00 + d11 - d01) / (2 * span), sy = (d01 - d00 + d11 - d10) / (2 * span);
                bool creased = sx * sx + sy * sy < 0.92f
                    || MathF.Abs(shape.Distance(middle) - (d00 + d10 + d01 + d11) / 4) > tolerance;
                for (int y = cy; y < Math.Min(cy + step, y1 + 1); y++)
                {
                    float fy = (y - cy) / (float)step;
                    for (int x = cx; x < Math.Min(cx + step, x1 + 1); x++)
                    {
                        float fx = (x - cx) / (float)step;
                        float d = creased
                            ? shape.Distance(PointAt(x, y))
                            : (d00 * (1 - fx) + d10 * fx) * (1 - fy) + (d01 * (1 - fx) + d11 * fx) * fy;
                        if (d <= outside) visit(y * Width + x, d);
                    }
                }
            }
        });
    }

    /// <summary>The pixels (first and last column and row) that lie within <paramref name="outside"/> units of the shape's box.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelsNear(Shape shape, float outside)
    {
        var b = shape.Bounds;
        float m = outside * Scale + 2;
        return (Math.Max(0, (int)MathF.Floor(b.XMin * Scale + Width / 2f - m)),
                Math.Max(0, (int)MathF.Floor(b.YMin * Scale + Height / 2f - m)),
                Math.Min(Width - 1, (int)MathF.Ceiling(b.XMax * Scale + Width / 2f + m)),
                Math.Min(Height - 1, (int)MathF.Ceiling(b.YMax * Scale + Height / 2f + m)));
    }

    private static void ForEachBand(int count, Action<int> band)
    {
        if (count >= 4) Parallel.For(0, count, band);
        else for (int i = 0; i < count; i++) band(i);
    }
}
