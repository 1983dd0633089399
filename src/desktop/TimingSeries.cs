namespace BrickDuel.Desktop;

/// <summary>Durations in milliseconds, one per frame, with the summaries a frame report needs.</summary>
internal sealed class TimingSeries(int capacity)
{
    private readonly double[] _samples = new double[capacity];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < _samples.Length) _samples[Count++] = milliseconds;
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => Percentile(1);

    /// <summary>The nearest-rank percentile: the smallest sample that this share of samples does not exceed.</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = _samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * Count);
        return sorted[Math.Clamp(rank, 1, Count) - 1];
    }
}
