using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent's rectangle.
/// Canvas units are y-up like the world. The local position is derived: the anchor reference point
/// (the anchors' rectangle sampled at the pivot) plus <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta, float Z) _template;

    // The size, kept until this rectangle's or an enclosing one's size could have changed.
    private Vector2 _size;
    private bool _sizeDirty = true;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Resized(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Resized(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Resized(); } }

    /// <summary>Both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Resized();
    }

    /// <summary>Stretches over the whole parent rectangle with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Resized();
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var r = AnchorReference();
            return new Vector3(r.X + _anchoredPosition.X, r.Y + _anchoredPosition.Y, _z);
        }
        set
        {
            var r = AnchorReference();
            _anchoredPosition = new Vector2(value.X - r.X, value.Y - r.Y);
            _z = value.Z;
            Changed();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect => Rect.AroundPivot(Size, _pivot);

    /// <summary>The rectangle's width and height.</summary>
    public Vector2 Size
    {
        get
        {
            if (!_sizeDirty) return _size;
            var parentSize = Parent is RectTransform p ? p.Size : Vector2.Zero;
            _size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
            _sizeDirty = false;
            return _size;
        }
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>Whether a world point, projected along z onto this rectangle's plane, falls inside it.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    private Rect? ParentRect => Parent is RectTransform p ? p.Rect : null;

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } pr) return Vector2.Zero;
        var min = pr.Min + pr.Size * _anchorMin;
        var max = pr.Min + pr.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta, _z);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta, _z) = _template;
        Resized();
    }

    // A size change moves every child that is anchored to this rectangle.
    private void Changed() => MarkDirty();

    private void Resized()
    {
        ForgetSize();
        MarkDirty();
    }

    protected override void OnParentChanged() => ForgetSize();

    // A size is worked out from the parent's, so a forgotten size means the whole subtree's is
    // forgotten too: a cached size below a forgotten one never outlives it.
    private void ForgetSize()
    {
        if (_sizeDirty) return;
        _sizeDirty = true;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.ForgetSize();
    }
}
