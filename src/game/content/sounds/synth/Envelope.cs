namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>
/// Attack, decay, sustain and release (seconds, and a level for sustain). Decay and release fall
/// along a curve rather than a line, as struck and plucked things do.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.01f)
{
    /// <summary>A quick strike that dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.005f);

    /// <summary>Level at time <paramref name="t"/> of a note let go at <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0) return 0;
        if (t >= hold) return Held(hold) * Falling(Release > 0 ? (t - hold) / Release : 1);
        return Held(t);
    }

    /// <summary>How long the note sounds when let go at <paramref name="hold"/>.</summary>
    public float Length(float hold) => hold + Release;

    private float Held(float t)
    {
        if (t < Attack) return Attack > 0 ? Rising(t / Attack) : 1;
        t -= Attack;
        if (t < Decay) return Sustain + (1 - Sustain) * Falling(t / Decay);
        return Sustain;
    }

    private static float Rising(float x) => MathF.Sin(Math.Clamp(x, 0, 1) * MathF.PI / 2);

    private static float Falling(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return (1 - x) * (1 - x);
    }
}
