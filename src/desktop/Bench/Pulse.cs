using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Desktop.Bench;

/// <summary>Grows and shrinks its object a little, like a button asking to be pressed.</summary>
internal sealed class Pulse : Behaviour
{
    public float Amount = 0.06f;
    public float Speed = 4f;

    protected override void Update()
    {
        float s = 1f + Amount * MathF.Sin(GameTime.Time * Speed);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
