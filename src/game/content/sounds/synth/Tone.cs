namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>
/// One note: a waveform at a pitch, held for <see cref="Duration"/> seconds under an envelope,
/// optionally gliding to <see cref="EndFrequency"/> and wavering with vibrato.
/// </summary>
public sealed record Tone(float Frequency, float Duration)
{
    public Func<double, float> Wave { get; init; } = Oscillator.Sine;

    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.8f, 0.05f);

    public float Gain { get; init; } = 1f;

    /// <summary>Where the pitch glides to, exponentially, over <see cref="GlideTime"/>.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds the glide takes; the whole note when not positive.</summary>
    public float GlideTime { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato starts, as a singer lets a held note settle first.</summary>
    public float VibratoDelay { get; init; }

    public float Length => Envelope.Length(Duration);

    /// <summary>The pitch at time <paramref name="t"/>.</summary>
    public float FrequencyAt(float t)
    {
        float f = Frequency;
        if (EndFrequency is { } end)
        {
            float glide = GlideTime > 0 ? GlideTime : Duration;
            f *= MathF.Pow(end / Frequency, Math.Clamp(t / glide, 0f, 1f));
        }
        if (VibratoDepth > 0 && t > VibratoDelay)
        {
            float depth = VibratoDepth * Math.Clamp((t - VibratoDelay) / 0.1f, 0f, 1f);
            f *= MathF.Pow(2f, depth * MathF.Sin(2 * MathF.PI * VibratoRate * (t - VibratoDelay)) / 12f);
        }
        return f;
    }
}
