namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>
/// A two-pole filter in the usual audio cookbook form. Its cutoff can be moved while it runs,
/// which keeps its state and so sweeps without clicks.
/// </summary>
public sealed class Biquad
{
    private const int LowPassKind = 0, HighPassKind = 1, BandPassKind = 2;

    private readonly int _kind;
    private readonly int _sampleRate;
    private readonly float _q;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, float q = 0.7071f, int sampleRate = 44100) => new(LowPassKind, cutoff, q, sampleRate);

    public static Biquad HighPass(float cutoff, float q = 0.7071f, int sampleRate = 44100) => new(HighPassKind, cutoff, q, sampleRate);

    /// <summary>Passes a band around <paramref name="centre"/>, narrower for a higher <paramref name="q"/>, at unit peak gain.</summary>
    public static Biquad BandPass(float centre, float q = 1f, int sampleRate = 44100) => new(BandPassKind, centre, q, sampleRate);

    private Biquad(int kind, float cutoff, float q, int sampleRate)
    {
        _kind = kind;
        _q = q;
        _sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        float f = Math.Clamp(cutoff, 10f, _sampleRate * 0.45f);
        double w = 2 * Math.PI * f / _sampleRate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * _q);
        double b0, b1, b2;
        switch (_kind)
        {
            case LowPassKind: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case HighPassKind: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        double a0 = 1 + alpha;
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(-2 * cos / a0);
        _a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }
}
