namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>Periodic waveforms of a phase counted in cycles, each between −1 and 1.</summary>
public static class Oscillator
{
    private const double Tau = Math.PI * 2;

    public static float Sine(double phase) => (float)Math.Sin(phase * Tau);

    public static float Triangle(double phase)
    {
        double f = phase - Math.Floor(phase);
        return (float)(f < 0.5 ? 4 * f - 1 : 3 - 4 * f);
    }

    /// <summary>
    /// A square with rounded edges: a sine driven into a smooth limiter. Softer edges mean fewer
    /// high harmonics, which keeps it sweet when pitched up and free of aliasing.
    /// </summary>
    public static Func<double, float> SoftSquare(float hardness = 4f)
    {
        float norm = MathF.Tanh(hardness);
        return phase => MathF.Tanh(hardness * Sine(phase)) / norm;
    }

    /// <summary>A sine with a few quieter harmonics mixed in, for a rounder, more hollow tone.</summary>
    public static Func<double, float> Harmonics(params float[] amplitudes)
    {
        float total = amplitudes.Sum(MathF.Abs);
        return phase =>
        {
            float s = 0;
            for (int k = 0; k < amplitudes.Length; k++) s += amplitudes[k] * Sine(phase * (k + 1));
            return s / total;
        };
    }

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
