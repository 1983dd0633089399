using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Keeps, in order, the triangles that may paint a pixel inside a box: a frame drawn again only
/// within the box then sets up those and no others. A triangle is kept when its bounds, grown by
/// a pixel for rounding, meet the box, or when a corner is not a finite number.
/// </summary>
internal static class TriangleCull
{
    private const int Corners = 3;

    /// <summary>Appends the triangles of <paramref name="triangles"/> that reach into the box to <paramref name="into"/> from <paramref name="count"/> on, growing it as needed.</summary>
    public static void Keep(ReadOnlySpan<DrawVertex> triangles, PixelBox box, ref DrawVertex[] into, ref int count)
    {
        float left = box.X - 1, top = box.Y - 1, right = box.X + box.Width + 1, bottom = box.Y + box.Height + 1;
        for (int i = 0; i + Corners <= triangles.Length; i += Corners)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            // Written so that a corner that is not a number keeps the triangle.
            bool outside = Math.Max(a.X, Math.Max(b.X, c.X)) < left || Math.Min(a.X, Math.Min(b.X, c.X)) > right
                || Math.Max(a.Y, Math.Max(b.Y, c.Y)) < top || Math.Min(a.Y, Math.Min(b.Y, c.Y)) > bottom;
            if (outside) continue;
            if (into.Length < count + Corners) Array.Resize(ref into, Math.Max(count + Corners, into.Length * 2));
            triangles.Slice(i, Corners).CopyTo(into.AsSpan(count));
            count += Corners;
        }
    }
}
