using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Map;

/// <summary>
/// Keeps the map's trail dots where they can be seen whole: a dot under a cover of the interface
/// (<see cref="MapCover"/>) or not wholly inside the map's window is hidden, so no dot peeks out
/// from behind the start button or is cut at the window's edge. The markers stay where they are.
/// Looked at again only when the list, a cover or the screen has moved.
/// </summary>
public sealed class TrailClearance : Behaviour
{
    /// <summary>The map's clipping window.</summary>
    public RectTransform? m_window;

    /// <summary>The moving list of markers whose trails are kept clear.</summary>
    public RectTransform? m_list;

    private readonly List<Image> _dots = [];
    private Vector3 _seen = new(float.NaN);

    protected override void Start() => Collect();

    // The trails are made with their markers, before the first frame of the map.
    private void Collect()
    {
        _dots.Clear();
        if (m_list == null) return;
        foreach (var marker in m_list.GetComponentsInChildren<MapMarker>(true))
        {
            if (marker.m_trail == null) continue;
            for (int i = 0; i < marker.m_trail.ChildCount; i++)
                if (marker.m_trail.GetChild(i).GetComponent<Image>() is { } dot) _dots.Add(dot);
        }
        _seen = new Vector3(float.NaN);
    }

    protected override void LateUpdate()
    {
        if (m_window == null || m_list == null) return;
        var seen = Signature();
        if (seen == _seen) return;
        _seen = seen;
        Refresh();
    }

    /// <summary>Hides or shows every dot for where it is now.</summary>
    public void Refresh()
    {
        if (m_window == null) return;
        var window = ScreenRect(m_window);
        for (int i = 0; i < _dots.Count; i++)
        {
            var dot = _dots[i];
            if (dot == null) continue;
            var rect = ScreenRect(dot.RectTransform!);
            bool clear = Inside(window, rect);
            for (int c = 0; clear && c < MapCover.Live.Count; c++)
                if (Overlap(rect, ScreenRect((RectTransform)MapCover.Live[c].Transform))) clear = false;
            dot.Enabled = clear;
        }
    }

    // Where the list and the covers are and how large the screen is, folded into one value.
    private Vector3 Signature()
    {
        var s = m_list!.Position + new Vector3(Screen.Width, Screen.Height * 7f, MapCover.Live.Count);
        for (int i = 0; i < MapCover.Live.Count; i++) s += MapCover.Live[i].Transform.Position * (i + 2);
        return s;
    }

    /// <summary>An element's rectangle in screen pixels, as it is drawn.</summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        var canvas = rt.GetComponentInParent<Canvas>();
        if (canvas == null) return default;
        canvas.UpdateLayout();
        var r = rt.Rect;
        var a = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMin, r.YMin, 0)));
        var b = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMax, r.YMax, 0)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
