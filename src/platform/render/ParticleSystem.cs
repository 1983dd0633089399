using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Render;

/// <summary>
/// A burst of sprites flying out from the object, slowed by drag, pulled by gravity, shrinking and
/// fading over their life. Particles live in world space once emitted. Storage is allocated when
/// the system is made into a template (room for one burst, the most a reused burst holds) or by
/// the first emission that needs more, and then at <see cref="MaxParticles"/>, once.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }

    private Particle[] _particles = [];
    private int _count;
    private bool _playedOnce;

    public Sprite? Sprite { get; set; }
    public int MaxParticles { get; set; } = 64;
    public int Burst { get; set; } = 16;
    public Vector2 Lifetime { get; set; } = new(0.4f, 0.8f);
    public Vector2 Speed { get; set; } = new(2f, 5f);
    public Vector2 StartSize { get; set; } = new(0.2f, 0.45f);
    public float EndSizeFactor { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float Gravity { get; set; } = 6f;
    public float Drag { get; set; } = 1.5f;
    public float SpinRange { get; set; } = 360f;

    /// <summary>Emit once when enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Live particles, for drawing: the first <see cref="Count"/> entries.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int Count => _count;

    public void Play() => Emit(Burst);

    public void Clear() => _count = 0;

    public void Emit(int n)
    {
        if (_particles.Length < Math.Min(MaxParticles, _count + n)) Array.Resize(ref _particles, MaxParticles);
        var rng = Engine.Current?.Random;
        var origin = Transform.Position;
        for (int i = 0; i < n && _count < MaxParticles; i++)
        {
            float angle = (rng?.Range(0f, MathF.Tau) ?? 0f);
            float speed = rng?.Range(Speed.X, Speed.Y) ?? Speed.X;
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0),
                Life = rng?.Range(Lifetime.X, Lifetime.Y) ?? Lifetime.X,
                Size = rng?.Range(StartSize.X, StartSize.Y) ?? StartSize.X,
                Spin = rng?.Range(-SpinRange, SpinRange) ?? 0f,
                Color = StartColor,
            };
        }
    }

    /// <summary>The colour and size of a particle at its age.</summary>
    public (Color Color, float Size) Look(in Particle p)
    {
        float t = p.Life <= 0 ? 1f : Math.Clamp(p.Age / p.Life, 0f, 1f);
        return (Color.Lerp(StartColor, EndColor, t), p.Size * (1f + (EndSizeFactor - 1f) * t));
    }

    private (Sprite? Sprite, Color StartColor, Color EndColor, int Burst) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (Sprite, StartColor, EndColor, Burst);
        int room = Math.Min(MaxParticles, Burst);
        if (_particles.Length < room) Array.Resize(ref _particles, room);
    }

    /// <summary>A reused burst has no particles left and fires again when it is next enabled.</summary>
    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Sprite, StartColor, EndColor, Burst) = _template;
        _count = 0;
        _playedOnce = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake && !_playedOnce)
        {
            _playedOnce = true;
            Play();
        }
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (dt <= 0 || _count == 0) return;
        float damp = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = p.Velocity * damp - new Vector3(0, Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }
}
