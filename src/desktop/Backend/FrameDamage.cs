using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Where a frame differs from the one drawn before it, so that a screen which mostly stands still
/// draws again only the part that moved. On the software rasteriser a frame's cost follows the
/// triangles it sets up and the screen tiles they cover, whether or not a pixel changes; the
/// menus hold still but for a wobbling icon or a ticking clock.
/// <para>
/// Frames are compared step by step (what is drawn with which texture, effect and clip, in which
/// order) and vertex by vertex. With the same steps, the change is bounded by every triangle whose
/// vertices differ, both where it was and where it is now: drawing the whole frame again within
/// that box leaves every pixel as drawing it all would. Anything else (other steps, another
/// number of vertices, another screen size, a texture whose pixels changed, a surface that no
/// longer holds the last frame) asks for the whole screen.
/// </para>
/// </summary>
internal sealed class FrameDamage
{
    private const int TriangleVertices = 3;

    private static readonly int VertexBytes = Unsafe.SizeOf<DrawVertex>();

    private DrawStep[] _steps = [];
    private DrawVertex[] _vertices = [];
    private int _stepCount, _imageCount, _glyphCount, _width, _height;
    private long _sources;
    private bool _remembers;

    /// <summary>Forgets the last frame, after which the next one is drawn whole.</summary>
    public void Forget() => _remembers = false;

    /// <summary>
    /// The pixels to draw again for this frame (empty when nothing changed), remembering it for
    /// the next. <paramref name="sources"/> counts changes to the pixels the steps' textures hold.
    /// </summary>
    public PixelBox Compare(ReadOnlySpan<DrawStep> steps, ReadOnlySpan<DrawVertex> images, ReadOnlySpan<DrawVertex> glyphs,
        int width, int height, long sources)
    {
        bool comparable = _remembers && width == _width && height == _height && sources == _sources
            && images.Length == _imageCount && glyphs.Length == _glyphCount
            && steps.SequenceEqual(_steps.AsSpan(0, _stepCount));
        var box = new PixelBox(0, 0, width, height);
        if (comparable)
        {
            var bounds = Bounds.None;
            bool bounded = Changed(images, _vertices.AsSpan(0, _imageCount), ref bounds)
                && Changed(glyphs, _vertices.AsSpan(_imageCount, _glyphCount), ref bounds);
            if (bounded) box = PixelBox.Around(bounds.MinX, bounds.MinY, bounds.MaxX, bounds.MaxY, width, height);
        }
        Remember(steps, images, glyphs, width, height, sources);
        return box;
    }

    // Grows the bounds by every triangle that differs, before and now; false when one cannot be bounded.
    private static bool Changed(ReadOnlySpan<DrawVertex> now, ReadOnlySpan<DrawVertex> before, ref Bounds bounds)
    {
        var a = MemoryMarshal.AsBytes(now);
        var b = MemoryMarshal.AsBytes(before);
        int at = 0;
        while (at < a.Length)
        {
            int same = a[at..].CommonPrefixLength(b[at..]);
            if (same == a.Length - at) break;
            int triangle = (at + same) / VertexBytes / TriangleVertices;
            int first = triangle * TriangleVertices, count = Math.Min(TriangleVertices, now.Length - first);
            if (!bounds.Add(now.Slice(first, count)) || !bounds.Add(before.Slice(first, count))) return false;
            at = (first + count) * VertexBytes;
        }
        return true;
    }

    private void Remember(ReadOnlySpan<DrawStep> steps, ReadOnlySpan<DrawVertex> images, ReadOnlySpan<DrawVertex> glyphs,
        int width, int height, long sources)
    {
        if (_steps.Length < steps.Length) _steps = new DrawStep[Math.Max(steps.Length, _steps.Length * 2)];
        steps.CopyTo(_steps);
        int vertices = images.Length + glyphs.Length;
        if (_vertices.Length < vertices) _vertices = new DrawVertex[Math.Max(vertices, _vertices.Length * 2)];
        images.CopyTo(_vertices);
        glyphs.CopyTo(_vertices.AsSpan(images.Length));
        (_stepCount, _imageCount, _glyphCount) = (steps.Length, images.Length, glyphs.Length);
        (_width, _height, _sources) = (width, height, sources);
        _remembers = true;
    }

    private struct Bounds
    {
        public float MinX, MinY, MaxX, MaxY;

        public static Bounds None => new() { MinX = float.PositiveInfinity, MinY = float.PositiveInfinity, MaxX = float.NegativeInfinity, MaxY = float.NegativeInfinity };

        // A corner off at infinity or not a number cannot be bounded.
        public bool Add(ReadOnlySpan<DrawVertex> corners)
        {
            foreach (ref readonly var v in corners)
            {
                var p = v.Position;
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
                MinX = Math.Min(MinX, p.X);
                MinY = Math.Min(MinY, p.Y);
                MaxX = Math.Max(MaxX, p.X);
                MaxY = Math.Max(MaxY, p.Y);
            }
            return true;
        }
    }
}
