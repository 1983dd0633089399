/*
 * Sets the angle from the clock instead of adding to it, so any rotation set elsewhere is
 * overwritten each frame.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Desktop.Bench;

/// <summary>Turns its object about the view axis.</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.LocalEulerAngles = new Vector3(0, 0, GameTime.Time * DegreesPerSecond);
}
