using System.Diagnostics;
using System.Globalization;

namespace BrickDuel.Desktop;

/// <summary>
/// Timings of a measured run. A frame is split into the engine's own CPU work (running the
/// frame, composing it and submitting the draw calls) and presenting (swapping buffers and
/// waiting for the next frame's turn), which the report keeps apart.
/// </summary>
internal sealed class FrameStats(int frames)
{
    public TimingSeries Frame { get; } = new(frames);
    public TimingSeries Engine { get; } = new(frames);
    public TimingSeries Update { get; } = new(frames);
    public TimingSeries Compose { get; } = new(frames);
    public TimingSeries Submit { get; } = new(frames);
    public TimingSeries Present { get; } = new(frames);

    /// <summary>Adds a frame from the timestamps at its start, after the update, the composing, the submission and the present.</summary>
    public void Add(long start, long updated, long composed, long submitted, long presented)
    {
        Frame.Add(Ms(start, presented));
        Engine.Add(Ms(start, submitted));
        Update.Add(Ms(start, updated));
        Compose.Add(Ms(updated, composed));
        Submit.Add(Ms(composed, submitted));
        Present.Add(Ms(submitted, presented));
    }

    public string Report() => string.Join(Environment.NewLine,
        $"frames: {Frame.Count}",
        Line("frame time", Frame),
        Line("engine CPU", Engine),
        Line("  update", Update),
        Line("  compose", Compose),
        Line("  submit", Submit),
        Line("present", Present));

    private static string Line(string label, TimingSeries s) => string.Create(CultureInfo.InvariantCulture,
        $"{label,-12} median {s.Median,7:0.000} ms   p99 {s.P99,7:0.000} ms   max {s.Max,7:0.000} ms");

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
