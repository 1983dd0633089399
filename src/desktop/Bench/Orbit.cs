/*
 * Works the position out afresh from the clock, so frame rate does not alter the path.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Desktop.Bench;

/// <summary>Moves its object round an ellipse every frame.</summary>
internal sealed class Orbit : Behaviour
{
    public Vector3 Centre;
    public Vector2 Radius = Vector2.One;
    /// <summary>
    /// In radians a second: at 1, a round takes about 6.3 s.
    /// </summary>
    public float Speed = 1f;
    public float Phase;

    protected override void Update()
    {
        float a = GameTime.Time * Speed + Phase;
        Transform.LocalPosition = Centre + new Vector3(MathF.Cos(a) * Radius.X, MathF.Sin(a) * Radius.Y, 0);
    }
}
