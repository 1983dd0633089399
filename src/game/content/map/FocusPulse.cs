using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Content.Map;

/// <summary>The current level's glow breathes gently, so the eye finds it.</summary>
public sealed class FocusPulse : Behaviour
{
    public const float AMOUNT = 0.07f;
    public const float PERIOD = 1.4f;

    private float _time;

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        float s = 1f + AMOUNT * MathF.Sin(_time * 2f * MathF.PI / PERIOD);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
