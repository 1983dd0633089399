using BrickDuel.Platform.Audio;

namespace BrickDuel.Desktop.Bench;

/// <summary>The effects scene's sounds, synthesised: a short blip for each burst and a soft hum that loops.</summary>
internal static class BenchSounds
{
    private const int Rate = 44100;

    /// <summary>A falling sine chirp with a quick decay, a fifth of a second long.</summary>
    public static AudioClip Blip()
    {
        var samples = new float[Rate / 5];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)samples.Length;
            phase += 2 * Math.PI * (880 - 440 * t) / Rate;
            samples[i] = (float)Math.Sin(phase) * 0.5f * (1 - t) * (1 - t);
        }
        return new AudioClip("blip", samples, Rate);
    }

    /// <summary>Half a second of two low sines whose periods fit it exactly, so that it loops without a click.</summary>
    public static AudioClip Hum()
    {
        var samples = new float[Rate / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            samples[i] = (float)(0.15 * Math.Sin(2 * Math.PI * 110 * t) + 0.08 * Math.Sin(2 * Math.PI * 164 * t));
        }
        return new AudioClip("hum", samples, Rate);
    }
}
