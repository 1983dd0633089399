using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Where the children of an interface element drew last time, in screen pixels (grown by their
/// shadows' reach), and what that depended on: the subtree's change count, the element's own
/// placement on the screen and its rectangle, the canvas's scale, and who composed it. While all of
/// these stay the same, a subtree that lay wholly outside the clip still does, and its walk can be
/// skipped.
/// </summary>
internal sealed class SubtreeExtent
{
    public FrameComposer? Composer;
    public int Revision;
    public Matrix4x4 ToScreen;
    public Rect Rect;
    public Vector2 CanvasScale;
    public ScreenExtent Children;

    public bool IsFor(FrameComposer composer, int revision, in Matrix4x4 toScreen, Rect rect, Vector2 canvasScale) =>
        ReferenceEquals(Composer, composer) && Revision == revision && ToScreen == toScreen && Rect == rect && CanvasScale == canvasScale;

    public void Keep(FrameComposer composer, int revision, in Matrix4x4 toScreen, Rect rect, Vector2 canvasScale, in ScreenExtent children)
    {
        Composer = composer;
        Revision = revision;
        ToScreen = toScreen;
        Rect = rect;
        CanvasScale = canvasScale;
        Children = children;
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
