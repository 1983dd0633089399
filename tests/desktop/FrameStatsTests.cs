/*
 * Feeds FrameStats made-up frames and checks that the warm-up at the start of a run stays out of
 * the allocation figures.
 */
namespace BrickDuel.Desktop.Tests;

public class FrameStatsTests
{
    /// <summary>
    /// The timings are fixed, so frames differ only in the bytes allocated.
    /// </summary>
    private static void AddFrame(FrameStats stats, long allocated) => stats.Add(0, 1, 2, 3, 4, allocated);

    [Fact]
    public void Allocations_are_counted_only_after_the_warm_up_and_reported_per_frame()
    {
        var stats = new FrameStats(200);
        for (int i = 0; i < stats.WarmUpFrames; i++) AddFrame(stats, 1_000_000); // loading
        AddFrame(stats, 0);
        AddFrame(stats, 90);
        AddFrame(stats, 30);

        Assert.Equal(60, stats.WarmUpFrames);
        Assert.Equal((3, 120L, 90L), (stats.CountedFrames, stats.AllocatedBytes, stats.MostAllocatedInAFrame));
        // 0 + 90 + 30 is 120 bytes over 3 frames, a mean of 40; the frames counted are the three
        // after the 60 of warm-up.
        Assert.Contains("allocated    mean      40 B/frame   max 90 B   (engine CPU of frames 61-63)", stats.Report());
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(1, 0)]
    public void A_short_run_warms_up_for_half_its_frames(int frames, int warmUp)
    {
        var stats = new FrameStats(frames);
        for (int i = 0; i < frames; i++) AddFrame(stats, 8);

        // Half is rounded down, so a run of one frame has no warm-up and still counts that frame.
        Assert.Equal(warmUp, stats.WarmUpFrames);
        Assert.Equal(frames - warmUp, stats.CountedFrames);
    }
}
