/*
 * Hits local points within the radius, rim included, comparing squares to spare a square root.
 */
using System.Numerics;

namespace BrickDuel.Platform.Input;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}
