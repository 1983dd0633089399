using System.Numerics;

namespace BrickDuel.Platform.Objects;

/// <summary>
/// Position, rotation and scale in a parent-child hierarchy. World space is y-up; matrices are
/// composed as scale, then Rotation, then translation, and a child's world matrix is its local
/// matrix times its Parent's.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = [];
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private Vector3 _templatePosition;
    private Quaternion _templateRotation = Quaternion.Identity;
    private Vector3 _templateScale = Vector3.One;

    /// <summary>
    /// Counts changes to what this subtree draws and where (its transforms, what is active and
    /// live, texts); kept up to date on every ancestor, so that what a subtree covered on the screen
    /// can be reused while the count and the subtree's own placement stay the same.
    /// </summary>
    internal int DrawRevision;

    /// <summary>What the interface composer remembers of this subtree between frames.</summary>
    internal Render.Compose.SubtreeExtent? ComposedExtent;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int ChildCount => _children.Count;

    /// <summary>Makes room for this many children, so that adding up to them later makes nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in sibling order; do not change while walking it.</summary>
    public IReadOnlyList<Transform> Children => _children;

    // The list itself, for walks that run every frame: no interface call per child.
    internal List<Transform> ChildList => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public virtual Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix;
                _world = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    protected virtual Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        Rotation = worldRotation;
        Position = worldPosition;
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>
    /// Re-parents this transform. With <paramref name="worldPositionStays"/> the world position,
    /// Rotation and scale are kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent) || ReferenceEquals(newParent, this)) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) return; // would make a cycle

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        bool wasRoot = _parent is null;
        _parent?.NoteDrawChange();
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (worldPositionStays)
        {
            _localRotation = newParent is null ? worldRot : Quaternion.Inverse(newParent.Rotation) * worldRot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            LocalPosition = newParent is null ? worldPos : Vector3.Transform(worldPos, newParent.WorldToLocalMatrix);
        }
        MarkDirty();
        OnParentChanged();
        GameObject.OnParentChanged(wasRoot);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return GameObject.Scene.IndexOfRoot(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first child with this name; a "/" path walks down child by child.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        // Walks the path's names in place: splitting it would make an array and strings on every call.
        var t = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t._children)
            {
                var name = c.GameObject.Name;
                if (name is not null && part.SequenceEqual(name)) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void DetachFromParentSilently()
    {
        _parent?.NoteDrawChange();
        _parent?._children.Remove(this);
        _parent = null;
        _worldDirty = true;
        OnParentChanged();
    }

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _templatePosition = _localPosition;
        _templateRotation = _localRotation;
        _templateScale = _localScale;
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        _localPosition = _templatePosition;
        _localRotation = _templateRotation;
        _localScale = _templateScale;
        _worldDirty = false;
        MarkDirty();
    }

    /// <summary>Called when the transform has moved to another parent (or to none).</summary>
    protected virtual void OnParentChanged() { }

    protected internal void MarkDirty()
    {
        NoteDrawChange();
        MarkWorldDirty();
    }

    /// <summary>Something this subtree draws has changed: every enclosing subtree has changed too.</summary>
    internal void NoteDrawChange()
    {
        for (var t = this; t is not null; t = t._parent) t.DrawRevision++;
    }

    // The children follow their parent's move; only where the change began counts it, once.
    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkWorldDirty();
    }
}
