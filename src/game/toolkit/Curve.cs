using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// An authored curve of a progress: keys joined smoothly (cubic Hermite segments), or a function.
/// Before the first key and after the last it holds their values.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] m_keys;
    private readonly Func<float, float>? m_function;

    public Curve(params CurveKey[] keys)
    {
        var sorted = (CurveKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        for (int i = 0; i < sorted.Length; i++)
        {
            var k = sorted[i];
            float auto = AutoTangent(sorted, i);
            sorted[i] = k.WithTangents(float.IsNaN(k.InTangent) ? auto : k.InTangent, float.IsNaN(k.OutTangent) ? auto : k.OutTangent);
        }
        m_keys = sorted;
    }

    public Curve(Func<float, float> function)
    {
        m_keys = [];
        m_function = function;
    }

    public IReadOnlyList<CurveKey> Keys => m_keys;

    /// <summary>A straight line from one value at 0 to another at 1.</summary>
    public static Curve Linear(float from = 0f, float to = 1f) =>
        new(new CurveKey(0, from, to - from, to - from), new CurveKey(1, to, to - from, to - from));

    /// <summary>From one value at 0 to another at 1, starting and arriving gently.</summary>
    public static Curve EaseInOut(float from = 0f, float to = 1f) => new(new CurveKey(0, from), new CurveKey(1, to));

    /// <summary>Out to the peak at the given time and back to 0 at 1.</summary>
    public static Curve OutAndBack(float peakTime = 0.5f, float peak = 1f) =>
        new(new CurveKey(0, 0), new CurveKey(peakTime, peak, 0, 0), new CurveKey(1, 0));

    public float Evaluate(float time)
    {
        if (m_function is not null) return m_function(time);
        var keys = m_keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        float s = (time - a.Time) / span;
        return LibraryBase.Hermite(a.Value, a.OutTangent * span, b.Value, b.InTangent * span, s);
    }

    private static float AutoTangent(CurveKey[] keys, int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0f;
        float span = keys[i + 1].Time - keys[i - 1].Time;
        return span <= 0 ? 0f : (keys[i + 1].Value - keys[i - 1].Value) / span;
    }
}
