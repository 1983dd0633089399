using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Input;

/// <summary>A 2D shape on the object's plane through which pointer events reach the object.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point, taken on the object's plane, lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    protected abstract bool ContainsLocal(Vector2 local);

    private Vector2 _templateOffset;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _templateOffset = Offset;
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        Offset = _templateOffset;
    }

    protected override void OnEnable() => Engine.Current?.Render.Colliders.Add(this);

    protected override void OnDisable() => Engine.Current?.Render.Colliders.Remove(this);
}
