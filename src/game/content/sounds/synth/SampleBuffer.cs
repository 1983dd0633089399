using BrickDuel.Platform.Audio;

namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>
/// Mono samples being built into a sound: notes and noise are rendered, shaped, filtered and
/// mixed in, and <see cref="Finish"/> makes the result safe to play.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultRate = 44100;

    private const float FadeInSeconds = 0.0015f;
    private const float FadeOutSeconds = 0.012f;

    public SampleBuffer(float seconds, int sampleRate = DefaultRate)
        : this(new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))], sampleRate)
    {
    }

    private SampleBuffer(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; private set; }
    public int SampleRate { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    public static SampleBuffer Render(Tone tone, int sampleRate = DefaultRate)
    {
        var buffer = new SampleBuffer(tone.Length, sampleRate);
        var s = buffer.Samples;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)sampleRate;
            s[i] = tone.Gain * tone.Envelope.Level(t, tone.Duration) * tone.Wave(phase);
            phase += tone.FrequencyAt(t) / sampleRate;
        }
        return buffer;
    }

    /// <summary>
    /// Renders the tone straight into these samples from <paramref name="offset"/> on, scaled by
    /// <paramref name="gain"/>, wrapping what runs past the end round to the start: as mixing in a
    /// <see cref="Render"/>ed copy, without a buffer for every note of a long loop.
    /// </summary>
    public void MixWrapped(Tone tone, int offset, float gain = 1f)
    {
        var s = Samples;
        int count = Math.Max(1, (int)MathF.Ceiling(tone.Length * SampleRate));
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float sample = tone.Gain * tone.Envelope.Level(t, tone.Duration) * tone.Wave(phase);
            s[(offset + i) % s.Length] += gain * sample;
            phase += tone.FrequencyAt(t) / SampleRate;
        }
    }

    public static SampleBuffer Noise(float seconds, uint seed, int sampleRate = DefaultRate)
    {
        var buffer = new SampleBuffer(seconds, sampleRate);
        buffer.Samples = new NoiseSource(seed).Fill(buffer.Samples.Length);
        return buffer;
    }

    /// <summary>
    /// A plucked string: a burst of noise circulating in a delay one period long, smoothed a little
    /// on every pass, so that it starts bright and mellows as it dies. Lower
    /// <paramref name="brightness"/> starts it softer.
    /// </summary>
    public static SampleBuffer Pluck(float frequency, float seconds, float brightness, float sustain, uint seed, int sampleRate = DefaultRate)
    {
        var buffer = new SampleBuffer(seconds, sampleRate);
        int period = Math.Max(2, (int)MathF.Round(sampleRate / frequency));
        var line = new NoiseSource(seed).Fill(period);
        var soften = Biquad.LowPass(frequency * (1 + 12 * brightness));
        for (int i = 0; i < period; i++) line[i] = soften.Process(line[i]);
        var s = buffer.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            int k = i % period;
            float next = line[(k + 1) % period];
            s[i] = line[k];
            line[k] = sustain * 0.5f * (line[k] + next);
        }
        return buffer;
    }

    /// <summary>Adds <paramref name="other"/> starting <paramref name="at"/> seconds in; what runs past the end is dropped.</summary>
    public SampleBuffer Mix(SampleBuffer other, float at = 0f, float gain = 1f)
    {
        int offset = (int)MathF.Round(at * SampleRate);
        for (int i = 0; i < other.Samples.Length && offset + i < Samples.Length; i++)
            if (offset + i >= 0) Samples[offset + i] += gain * other.Samples[i];
        return this;
    }

    public SampleBuffer Play(Tone tone, float at = 0f) => Mix(Render(tone, SampleRate), at);

    public SampleBuffer Shape(Envelope envelope, float hold)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= envelope.Level(i / (float)SampleRate, hold);
        return this;
    }

    public SampleBuffer Filter(Biquad filter)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    /// <summary>Runs the filter with its cutoff gliding exponentially from one frequency to another.</summary>
    public SampleBuffer Sweep(Biquad filter, float from, float to)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % 16 == 0) filter.SetCutoff(from * MathF.Pow(to / from, i / (float)Samples.Length));
            Samples[i] = filter.Process(Samples[i]);
        }
        return this;
    }

    public SampleBuffer Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>
    /// Readies the buffer for playing: drops trailing silence, removes any offset, fades both
    /// ends so they cannot click, and scales the loudest sample to <paramref name="peak"/>.
    /// </summary>
    public SampleBuffer Finish(float peak)
    {
        peak = Math.Clamp(peak, 0.05f, 0.95f);
        RemoveOffset();
        TrimSilence();
        int fadeIn = Math.Min(Samples.Length / 4, (int)(FadeInSeconds * SampleRate));
        int fadeOut = Math.Min(Samples.Length / 4, (int)(FadeOutSeconds * SampleRate));
        for (int i = 0; i < fadeIn; i++) Samples[i] *= Ease(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++) Samples[^(i + 1)] *= Ease(i / (float)fadeOut);
        float max = Samples.Max(MathF.Abs);
        if (max > 0) Gain(peak / max);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);

    private void RemoveOffset()
    {
        // A gentle high-pass well below hearing, then the mean that is left.
        float x1 = 0, y1 = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            float y = Samples[i] - x1 + 0.996f * y1;
            x1 = Samples[i];
            Samples[i] = y1 = y;
        }
        float mean = Samples.Average();
        for (int i = 0; i < Samples.Length; i++) Samples[i] -= mean;
    }

    private void TrimSilence()
    {
        float threshold = Samples.Max(MathF.Abs) * 0.002f;
        int last = Samples.Length - 1;
        while (last > 0 && MathF.Abs(Samples[last]) <= threshold) last--;
        int keep = Math.Min(Samples.Length, last + 1 + (int)(FadeOutSeconds * SampleRate));
        if (keep < Samples.Length) Samples = Samples[..keep];
    }

    private static float Ease(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f));
}
