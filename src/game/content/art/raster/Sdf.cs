/*
 * Turns measurements into Shape objects, each pairing a signed distance function, negative inside,
 * with a box around the shape. Values that do not depend on the point are worked out once and
 * captured, since the function runs again for each point asked. Regular polygons and stars only
 * place corners through the private Ring and leave the distance to Polygon. The boxes must hold
 * the whole shape, because PixelCanvas paints only near them and Shape's unions and cuts use them
 * to skip distant shapes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>The primitive shapes, in design units (y up).</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) =>
        new([MethodImpl(AggressiveOptimization)] (p) => Vector2.Distance(p, centre) - radius, Square(centre, radius));

    public static Shape Circle(float x, float y, float radius) => Circle(new Vector2(x, y), radius);

    /// <summary>
    /// The band straddles the radius: radius 10 and thickness 4 cover 8 to 12.
    /// </summary>
    public static Shape Ring(Vector2 centre, float radius, float thickness) => Circle(centre, radius).Outline(thickness);

    /// <summary>A rectangle by centre and half size, its corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundedRect(Vector2 centre, Vector2 halfSize, float radius)
    {
        // A corner cannot be rounder than half the shorter side; at that limit the short sides
        // become semicircles.
        radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            // Folds the point into one quadrant and measures from the corner arc's centre. For
            // half size 45 and radius 13, the point 45 right of centre gives q = (13, -32), so the
            // distance is 13 + 0 - 13 = 0, on the edge.
            var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        }, new Rect(centre.X - halfSize.X, centre.Y - halfSize.Y, 2 * halfSize.X, 2 * halfSize.Y));
    }

    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        RoundedRect(new Vector2(x, y), new Vector2(width / 2, height / 2), radius);

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new([MethodImpl(AggressiveOptimization)] (p) =>
    {
        var pa = p - a;
        var ba = b - a;
        // The fraction of the way along the stroke nearest the point; clamping it rounds the ends,
        // and the tiny floor lets equal end points make a circle instead of dividing by zero.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-12f), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }, Shape.Grow(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), radius));

    public static Shape Capsule(float ax, float ay, float bx, float by, float radius) =>
        Capsule(new Vector2(ax, ay), new Vector2(bx, by), radius);

    /// <summary>An ellipse, its distance found by a few steps towards the nearest point on it.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii)
    {
        var inverse = Vector2.One / radii;
        var squared = radii * radii;
        // Scaled by the cube of t, this gives the ellipse's centre of curvature at the guess t.
        var evolute = inverse * new Vector2(squared.X - squared.Y, squared.Y - squared.X);
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            var q = Vector2.Abs(p - centre);
            var t = new Vector2(0.70710678f);
            for (int i = 0; i < 3; i++)
            {
                // Each step treats the ellipse near the guess as a circle about v, goes from v
                // towards the point by that circle's radius, and turns the spot reached into the
                // next guess. The 1e-9 offsets keep Normalize from meeting a zero vector, as at
                // the centre when both radii are equal.
                var v = evolute * t * t * t;
                var u = Vector2.Normalize(q - v + new Vector2(1e-9f)) * (t * radii - v).Length();
                t = Vector2.Normalize(Vector2.Clamp(inverse * (v + u), Vector2.Zero, Vector2.One) + new Vector2(1e-9f));
            }
            var nearest = t * radii;
            float d = Vector2.Distance(q, nearest);
            // The nearest point is on the edge, so a point closer to the centre than it is lies
            // inside.
            return q.LengthSquared() < nearest.LengthSquared() ? -d : d;
        }, new Rect(centre.X - radii.X, centre.Y - radii.Y, 2 * radii.X, 2 * radii.Y));
    }

    /// <summary>A closed polygon through the points, in either winding.</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in v)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        int n = v.Length;
        var edges = new Vector2[n];
        var inverseLengths = new float[n];
        // j trails i by one, starting at the last corner, so the first edge closes the polygon.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            edges[i] = v[j] - v[i];
            // Neighbouring points must differ, the last and first included, as a zero-length edge
            // has no finite inverse. The function also keeps reading v itself, so the array must
            // not change afterwards.
            inverseLengths[i] = 1f / edges[i].LengthSquared();
        }
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                var e = edges[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) * inverseLengths[i], 0f, 1f);
                // Squared distances are compared so that one square root at the end is enough.
                d = MathF.Min(d, b.LengthSquared());
                // Crossing count along a horizontal ray: odd means inside.
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                // The two cases are edges running up and down, which is why either winding works.
                // A corner level with the point counts as above for one test only, so its two
                // edges do not both count it by mistake.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        }, Rect.FromMinMax(min, max));
    }

    /// <summary>A regular polygon; <paramref name="degrees"/> turns the first corner from straight up.</summary>
    public static Shape RegularPolygon(Vector2 centre, float radius, int sides, float degrees = 0) =>
        Polygon(Ring(centre, sides, degrees, _ => radius));

    /// <summary>A star whose first point faces up.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points = 5, float degrees = 0) =>
        Polygon(Ring(centre, points * 2, degrees, i => i % 2 == 0 ? outer : inner));

    /// <summary>A heart of the given width centred on <paramref name="centre"/>.</summary>
    public static Shape Heart(Vector2 centre, float width)
    {
        // The unit heart spans x ±0.6036 and y 0..1.1036 with its tip at the origin.
        const float unitWidth = 1.2071f, unitMiddle = 0.5518f;
        float s = width / unitWidth;
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            // Moves to the unit heart, putting the given centre at half its height rather than at
            // its tip.
            var q = (p - centre) / s + new Vector2(0, unitMiddle);
            q.X = MathF.Abs(q.X);
            float d;
            // Beyond this diagonal the nearest edge is the round lobe, a circle about (0.25,
            // 0.75).
            if (q.Y + q.X > 1f)
                d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
            else
            {
                float a = Vector2.DistanceSquared(q, new Vector2(0, 1));
                // The nearest point on the straight side y = x, held at the tip below it. For q =
                // (0, 0.5) it is (0.25, 0.25), about 0.354 away, and the sign makes that negative,
                // inside.
                float b = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0)));
                d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
            }
            // The point was divided by s, so the distance is multiplied back into design units.
            return d * s;
        }, new Rect(centre.X - width / 2, centre.Y - unitMiddle * s, width, 1.1036f * s));
    }

    /// <summary>
    /// A stroke of <paramref name="thickness"/> along a circle from <paramref name="fromDegrees"/>
    /// anticlockwise to <paramref name="toDegrees"/>, with round ends.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness)
    {
        // The end angle must not be below the start: an arc across 0 runs from 350 to 370, not to
        // 10.
        float a0 = fromDegrees * MathF.PI / 180f, sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var e0 = centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var e1 = centre + radius * new Vector2(MathF.Cos(a0 + sweep), MathF.Sin(a0 + sweep));
        float half = thickness / 2;
        return new Shape([MethodImpl(AggressiveOptimization)] (p) =>
        {
            var q = p - centre;
            float a = MathF.Atan2(q.Y, q.X) - a0;
            // Wraps the angle past the start into one full turn. For an arc starting at 300
            // degrees, a point at 10 gives -290, which becomes 70.
            a -= MathF.Floor(a / (2 * MathF.PI)) * 2 * MathF.PI;
            if (a <= sweep) return MathF.Abs(q.Length() - radius) - half;
            // Outside the sweep the nearest part is one of the round ends.
            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - half;
        }, Square(centre, radius + half));
    }

    /// <summary>
    /// Corners go anticlockwise from straight up, and radius is asked for each index so a star can
    /// alternate its two lengths. Five points make ten corners, 36 degrees apart.
    /// </summary>
    private static Vector2[] Ring(Vector2 centre, int count, float degrees, Func<int, float> radius)
    {
        var v = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.PI / 2 + (degrees * MathF.PI / 180f) + i * 2 * MathF.PI / count;
            v[i] = centre + radius(i) * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return v;
    }

    private static Rect Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2 * half, 2 * half);
}
