using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Metagame;

/// <summary>An attention animation: the object swells and wobbles while the component is enabled, and rests when it is not.</summary>
public class PulseBehaviour : Behaviour
{
    public float fAmount = 0.08f;
    public float fSpeed = 6f;
    public float fWobble = 6f;

    private float m_time;

    protected override void Update()
    {
        m_time += GameTime.UnscaledDeltaTime;
        float s = 1f + fAmount * MathF.Max(0f, MathF.Sin(m_time * fSpeed));
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(m_time * fSpeed * 0.5f) * fWobble);
    }

    protected override void OnDisable()
    {
        m_time = 0f;
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
