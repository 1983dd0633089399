using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Desktop.Bench;

/// <summary>Pops its object out towards the camera and back, to show the depth cue.</summary>
internal sealed class DepthBob : Behaviour
{
    public float Reach = 1.5f;
    public float Speed = 2f;
    public float Phase;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        float out01 = 0.5f - 0.5f * MathF.Cos(GameTime.Time * Speed + Phase);
        Transform.LocalPosition = new Vector3(p.X, p.Y, -Reach * out01);
    }
}
