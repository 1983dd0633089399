using System.Numerics;
using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>
/// A 2-D shape as a signed distance (negative inside) in design units, with a box that holds
/// everything closer than zero. Combinations keep distances exact outside and close enough inside
/// for anti-aliasing, bevels and shadows.
/// Distances run for every pixel of generated art, and the flags are painted as their screen
/// opens, often before the runtime has got round to optimising this code: so each distance
/// function, here and in <see cref="Sdf"/>, is compiled fully optimised from its first call.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> _distance;

    public Shape(Func<Vector2, float> distance, Rect bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p) => _distance(p);

    /// <summary>
    /// The outward direction of the field at a point whose distance is already known, for
    /// lighting edges; <paramref name="step"/> is the sampling distance.
    /// </summary>
    public Vector2 Normal(Vector2 p, float distance, float step)
    {
        var n = new Vector2(_distance(p + new Vector2(step, 0)) - distance, _distance(p + new Vector2(0, step)) - distance);
        float len = n.Length();
        return len > 1e-6f ? n / len : Vector2.Zero;
    }

    public Shape Union(Shape other)
    {
        var box = other.Bounds;
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            // Nothing of the other shape can be nearer than its box, so a far box is not opened.
            float a = _distance(p), gap = BoxDistance(p, box);
            return gap > 0 && gap >= a ? a : MathF.Min(a, other._distance(p));
        }, Join(Bounds, other.Bounds));
    }

    /// <summary>A union that melts the two together over <paramref name="k"/> units.</summary>
    public Shape SmoothUnion(Shape other, float k) => new([MethodImpl(AggressiveOptimization)] (p) =>
    {
        float a = _distance(p), b = other._distance(p);
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1 - h);
    }, Grow(Join(Bounds, other.Bounds), k));

    public Shape Subtract(Shape cut)
    {
        var box = cut.Bounds;
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            float a = _distance(p), gap = BoxDistance(p, box);
            return gap > 0 && a >= -gap ? a : MathF.Max(a, -cut._distance(p));
        }, Bounds);
    }

    public Shape Intersect(Shape other) =>
        new([MethodImpl(AggressiveOptimization)] (p) => MathF.Max(_distance(p), other._distance(p)), Meet(Bounds, other.Bounds));

    /// <summary>Grown outward by <paramref name="r"/> (shrunk for negative values), rounding corners.</summary>
    public Shape Inflate(float r) => new([MethodImpl(AggressiveOptimization)] (p) => _distance(p) - r, Grow(Bounds, MathF.Max(r, 0)));

    /// <summary>A band <paramref name="width"/> wide centred on the edge.</summary>
    public Shape Outline(float width) => new([MethodImpl(AggressiveOptimization)] (p) => MathF.Abs(_distance(p)) - width / 2, Grow(Bounds, width / 2));

    public Shape Translate(Vector2 offset) =>
        new([MethodImpl(AggressiveOptimization)] (p) => _distance(p - offset), new Rect(Bounds.X + offset.X, Bounds.Y + offset.Y, Bounds.Width, Bounds.Height));

    public Shape Translate(float x, float y) => Translate(new Vector2(x, y));

    /// <summary>Turned anticlockwise by <paramref name="degrees"/> around <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot = default)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        Vector2 Turn(Vector2 v, float sin) => new(c * v.X - sin * v.Y, sin * v.X + c * v.Y);
        var b = Bounds;
        Span<Vector2> corners = [b.Min, b.Max, new(b.XMin, b.YMax), new(b.XMax, b.YMin)];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var t = pivot + Turn(corner - pivot, s);
            min = Vector2.Min(min, t);
            max = Vector2.Max(max, t);
        }
        return new Shape([MethodImpl(AggressiveOptimization)] (p) => _distance(pivot + Turn(p - pivot, -s)), Rect.FromMinMax(min, max));
    }

    public Shape Scale(float factor, Vector2 pivot = default) => new(
        [MethodImpl(AggressiveOptimization)] (p) => _distance(pivot + (p - pivot) / factor) * factor,
        Rect.FromMinMax(pivot + (Bounds.Min - pivot) * factor, pivot + (Bounds.Max - pivot) * factor));

    /// <summary>Mirrored across the vertical line through <paramref name="x"/>.</summary>
    public Shape MirrorX(float x = 0) => new(
        [MethodImpl(AggressiveOptimization)] (p) => _distance(new Vector2(2 * x - p.X, p.Y)),
        new Rect(2 * x - Bounds.XMax, Bounds.Y, Bounds.Width, Bounds.Height));

    /// <summary>How far the point is outside the box; zero inside.</summary>
    internal static float BoxDistance(Vector2 p, Rect box)
    {
        float dx = MathF.Max(MathF.Max(box.XMin - p.X, p.X - box.XMax), 0);
        float dy = MathF.Max(MathF.Max(box.YMin - p.Y, p.Y - box.YMax), 0);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    internal static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rect Join(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static Rect Meet(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }
}
