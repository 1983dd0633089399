/*
 * Tests points against an axis-aligned box centred on the collider's offset in local space, and
 * carries its size through the template capture and restore that the base class does for the
 * offset.
 */
using System.Numerics;

namespace BrickDuel.Platform.Input;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private Vector2 _templateSize = Vector2.One;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _templateSize = Size;
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        Size = _templateSize;
    }

    /// <summary>
    /// Edges count as inside: a width of 1 accepts local x = 0.5 and rejects 0.51.
    /// </summary>
    protected override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
}
