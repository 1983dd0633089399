using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// What the composer remembers of an interface element's children from the last frame: where each
/// child's subtree drew on the screen (grown by its shadows' reach) and that subtree's change
/// count, together with what all of them depended on from above: the element's own placement on
/// the screen, its rectangle, the canvas's scale and who composed it. While those stay the same, a
/// child whose count has not moved drew in the same place, and one that lay wholly outside the
/// clip can be passed over without a look inside.
/// </summary>
internal sealed class SubtreeExtent
{
    private FrameComposer? _composer;
    private Matrix4x4 _toScreen;
    private Rect _rect;
    private Vector2 _canvasScale;
    private Objects.Transform?[] _children = [];
    private int[] _revisions = [];
    private ScreenExtent[] _extents = [];
    private int _count;

    /// <summary>Whether what the children were drawn under is still so; when not, nothing kept is used.</summary>
    public bool Begin(FrameComposer composer, in Matrix4x4 toScreen, Rect rect, Vector2 canvasScale, int children)
    {
        bool same = ReferenceEquals(_composer, composer) && _toScreen == toScreen && _rect == rect && _canvasScale == canvasScale;
        if (!same)
        {
            _composer = composer;
            _toScreen = toScreen;
            _rect = rect;
            _canvasScale = canvasScale;
            _count = 0;
        }
        if (_children.Length < children)
        {
            int size = Math.Max(children, _children.Length * 2);
            Array.Resize(ref _children, size);
            Array.Resize(ref _revisions, size);
            Array.Resize(ref _extents, size);
        }
        return same;
    }

    /// <summary>Where the child at this place drew last time, if it is the same child and unchanged since.</summary>
    public bool TryGet(int index, Objects.Transform child, int revision, out ScreenExtent extent)
    {
        extent = default;
        if (index >= _count || !ReferenceEquals(_children[index], child) || _revisions[index] != revision) return false;
        extent = _extents[index];
        return true;
    }

    public void Set(int index, Objects.Transform child, int revision, in ScreenExtent extent)
    {
        _children[index] = child;
        _revisions[index] = revision;
        _extents[index] = extent;
    }

    /// <summary>After the children: this many places hold what they drew.</summary>
    public void End(int children)
    {
        // Places past the children let go of what they held, so that nothing removed stays reachable.
        for (int i = children; i < _count; i++) _children[i] = null;
        _count = children;
    }
}

/// <summary>A box on the screen that may be empty or unbounded; edges that touch count as meeting.</summary>
internal readonly record struct ScreenExtent(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ScreenExtent None = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>For what cannot be bounded: it meets every clip.</summary>
    public static readonly ScreenExtent Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static ScreenExtent Around(Rect box, float reach) => new(box.XMin - reach, box.YMin - reach, box.XMax + reach, box.YMax + reach);

    public ScreenExtent Union(in ScreenExtent o) =>
        new(Math.Min(MinX, o.MinX), Math.Min(MinY, o.MinY), Math.Max(MaxX, o.MaxX), Math.Max(MaxY, o.MaxY));

    /// <summary>Whether the box, grown by <paramref name="margin"/>, meets the clip.</summary>
    public bool Meets(Rect clip, float margin) =>
        MaxX + margin > clip.XMin && MinX - margin < clip.XMax && MaxY + margin > clip.YMin && MinY - margin < clip.YMax;
}
