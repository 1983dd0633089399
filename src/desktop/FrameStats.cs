using System.Diagnostics;
using System.Globalization;

namespace BrickDuel.Desktop;

/// <summary>
/// Timings of a measured run. A frame is split into the engine's own CPU work (running the
/// frame, composing it and submitting the draw calls) and presenting (swapping buffers and
/// waiting for the next frame's turn), which the report keeps apart. The managed bytes that
/// CPU work allocates are counted once the first frames, which load and warm everything up, are
/// past.
/// </summary>
internal sealed class FrameStats(int frames)
{
    /// <summary>Frames not counted for allocations: a second's worth, or half of a shorter run.</summary>
    public int WarmUpFrames { get; } = Math.Min(60, frames / 2);

    public TimingSeries Frame { get; } = new(frames);
    public TimingSeries Engine { get; } = new(frames);
    public TimingSeries Update { get; } = new(frames);
    public TimingSeries Compose { get; } = new(frames);
    public TimingSeries Submit { get; } = new(frames);
    public TimingSeries Present { get; } = new(frames);

    /// <summary>Of the submission, the time inside GL calls (with a software rasteriser, the geometry work a GPU would do).</summary>
    public TimingSeries InGl { get; } = new(frames);

    /// <summary>Managed bytes allocated by the frames after the warm-up, and the most by any one of them.</summary>
    public long AllocatedBytes { get; private set; }

    public long MostAllocatedInAFrame { get; private set; }

    /// <summary>Frames whose allocations were counted.</summary>
    public int CountedFrames { get; private set; }

    /// <summary>
    /// Adds a frame from the timestamps at its start, after the update, the composing, the
    /// submission and the present, and the bytes allocated from its start to the submission.
    /// </summary>
    public void Add(long start, long updated, long composed, long submitted, long presented, long allocated)
    {
        Frame.Add(Ms(start, presented));
        Engine.Add(Ms(start, submitted));
        Update.Add(Ms(start, updated));
        Compose.Add(Ms(updated, composed));
        Submit.Add(Ms(composed, submitted));
        Present.Add(Ms(submitted, presented));
        if (Frame.Count <= WarmUpFrames) return;
        CountedFrames++;
        AllocatedBytes += allocated;
        MostAllocatedInAFrame = Math.Max(MostAllocatedInAFrame, allocated);
    }

    /// <summary>Adds the time the frame's submission spent inside GL calls, in stopwatch ticks.</summary>
    public void AddGlTime(long ticks) => InGl.Add(ticks * 1000.0 / Stopwatch.Frequency);

    public string Report() => string.Join(Environment.NewLine, ReportLines());

    private IEnumerable<string> ReportLines()
    {
        yield return $"frames: {Frame.Count}";
        yield return Line("frame time", Frame);
        yield return Line("engine CPU", Engine);
        yield return Line("  update", Update);
        yield return Line("  compose", Compose);
        yield return Line("  submit", Submit);
        if (InGl.Count > 0) yield return Line("   in GL", InGl);
        yield return Line("present", Present);
        yield return AllocationLine();
    }

    private string AllocationLine()
    {
        if (CountedFrames == 0) return "allocated    (too few frames to count after the warm-up)";
        return string.Create(CultureInfo.InvariantCulture,
            $"allocated    mean {AllocatedBytes / (double)CountedFrames,7:0} B/frame   max {MostAllocatedInAFrame} B   (engine CPU of frames {WarmUpFrames + 1}-{Frame.Count})");
    }

    private static string Line(string label, TimingSeries s) => string.Create(CultureInfo.InvariantCulture,
        $"{label,-12} median {s.Median,7:0.000} ms   p99 {s.P99,7:0.000} ms   max {s.Max,7:0.000} ms");

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
