using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Cuts a convex polygon of vertices to the screen. A GL driver clips triangles to the viewport
/// itself, but Mesa's software rasteriser sends a whole draw down a slower path (its clipper, for
/// every triangle of the draw) as soon as one vertex lies outside; a shape cut here keeps its
/// batch on the fast path, and the pixels are the same.
/// </summary>
internal static class ScreenClip
{
    /// <summary>Whether the box lies within the screen (nothing to cut).</summary>
    public static bool Holds(float width, float height, float minX, float minY, float maxX, float maxY) =>
        minX >= 0 && minY >= 0 && maxX <= width && maxY <= height;

    /// <summary>
    /// Writes the part of <paramref name="polygon"/> within the screen to <paramref name="result"/>
    /// (room for the polygon's corners plus four) and returns its corner count, 0 when none is left.
    /// Positions, texture coordinates and colours are interpolated along the cut edges.
    /// </summary>
    public static int Cut(ReadOnlySpan<DrawVertex> polygon, float width, float height, Span<DrawVertex> result, Span<DrawVertex> scratch)
    {
        polygon.CopyTo(result);
        int count = polygon.Length;
        count = CutEdge(result, count, scratch, 0, 0, keepAbove: true);
        count = CutEdge(scratch, count, result, 0, width, keepAbove: false);
        count = CutEdge(result, count, scratch, 1, 0, keepAbove: true);
        count = CutEdge(scratch, count, result, 1, height, keepAbove: false);
        return count < 3 ? 0 : count;
    }

    // One pass of Sutherland–Hodgman against the line axis = at, keeping the side the flag says.
    private static int CutEdge(ReadOnlySpan<DrawVertex> from, int count, Span<DrawVertex> to, int axis, float at, bool keepAbove)
    {
        if (count == 0) return 0;
        int written = 0;
        var previous = from[count - 1];
        bool previousIn = Inside(previous, axis, at, keepAbove);
        for (int i = 0; i < count; i++)
        {
            var current = from[i];
            bool currentIn = Inside(current, axis, at, keepAbove);
            if (currentIn != previousIn) to[written++] = Crossing(previous, current, axis, at);
            if (currentIn) to[written++] = current;
            previous = current;
            previousIn = currentIn;
        }
        return written;
    }

    private static bool Inside(in DrawVertex v, int axis, float at, bool keepAbove)
    {
        float value = axis == 0 ? v.Position.X : v.Position.Y;
        return keepAbove ? value >= at : value <= at;
    }

    // Where the edge a→b meets the line; the cut coordinate is set exactly, so rounding cannot leave it outside.
    private static DrawVertex Crossing(in DrawVertex a, in DrawVertex b, int axis, float at)
    {
        float from = axis == 0 ? a.Position.X : a.Position.Y, to = axis == 0 ? b.Position.X : b.Position.Y;
        float t = (at - from) / (to - from);
        var position = Vector2.Lerp(a.Position, b.Position, t);
        position = axis == 0 ? position with { X = at } : position with { Y = at };
        return new DrawVertex(position, Vector2.Lerp(a.Uv, b.Uv, t), Mix(a.Color, b.Color, t));
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
