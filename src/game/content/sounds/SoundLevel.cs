using BrickDuel.Platform.Audio;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>
/// Brings every generated clip to one loudness with headroom. Loudness is the clip's loudest
/// 50 ms stretch (its whole length when shorter), so a short click and a long chime that sound
/// equally loud measure alike; no clip peaks above <see cref="EffectPeak"/>, so that the sounds
/// a busy moment plays together still add up below full scale. The music sits under the effects.
/// </summary>
public static class SoundLevel
{
    /// <summary>The loudness an effect is brought to, as a root mean square of samples.</summary>
    public const float EffectLoudness = 0.14f;

    public const float EffectPeak = 0.45f;

    public const float MusicLoudness = 0.09f;

    public const float MusicPeak = 0.3f;

    private const float WindowSeconds = 0.05f;

    public static AudioClip Even(AudioClip clip)
    {
        bool music = clip.Name.StartsWith("Sounds/music", StringComparison.Ordinal);
        float loudness = Loudness(clip.Samples, clip.SampleRate);
        if (loudness <= 0f) return clip;
        float gain = (music ? MusicLoudness : EffectLoudness) / loudness;
        float peak = Peak(clip.Samples) * gain;
        float cap = music ? MusicPeak : EffectPeak;
        if (peak > cap) gain *= cap / peak;
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return clip;
    }

    /// <summary>The root mean square of the loudest window.</summary>
    public static float Loudness(float[] samples, int sampleRate)
    {
        int window = Math.Max(1, Math.Min(samples.Length, (int)(WindowSeconds * sampleRate)));
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1 && sum > best) best = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    public static float Peak(float[] samples)
    {
        float max = 0f;
        foreach (float x in samples) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }
}
