using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// A duel reuses what its stage prepared: drawing, releasing, dragging and dropping blocks,
/// obstacles, line clears with their flying points, turn alerts, the balance bar and the winner's
/// sweep make no bricks, blocks, points, effects or banners. Each stage is played once first, so
/// that code running for the first time in the process is not counted; the second duel of the
/// same stage is measured frame by frame, from its first turn to the frame that opens its result.
///
/// Not every frame reaches 0 B yet: a few first steps of a stage's opening turns still make small
/// records (a few hundred bytes), and the result view is built when it opens (about 1 to 1.6 KB).
/// That is under 3 B a frame on average. The ceilings below leave room for that and no more: one
/// kind of event made anew again (bricks, blocks, points, sparkles, the computer's trail or the
/// calls of its hand) puts a duel well over them.
/// </summary>
public class DuelAllocationTests(ITestOutputHelper output)
{
    private const double LEVEL_LIMIT = 600;

    // Ceilings, not goals: the goal is 0 B in every frame.
    private const long MAX_BYTES_PER_FRAME_ON_AVERAGE = 4;
    private const long MAX_BYTES_IN_ONE_FRAME = 2 * 1024;

    [Theory]
    [InlineData("Stage02", 3)] // 8 × 8, plain
    [InlineData("Stage04", 4)] // 8 × 8 with reserved corners filled at the first hand-over
    [InlineData("Stage06", 6)] // a balance bar instead of scores
    [InlineData("Stage12", 5)] // 10 × 10, five cycles
    public void A_duel_makes_nothing_of_what_its_stage_prepared_from_its_first_turn_to_its_result(string scene, int seed)
    {
        using var stage = new StageFixture(autoplay: true);
        Play(stage, scene, seed, measure: false);
        stage.Close();
        var frames = Play(stage, scene, seed, measure: true);

        long total = frames.Sum(f => f.Bytes);
        var largest = frames.MaxBy(f => f.Bytes);
        var allocating = frames.FindAll(f => f.Bytes > 0);
        string summary = $"{scene}: {total} B over {frames.Count} frames, {allocating.Count} of them allocating, " +
            $"the largest {largest.Bytes} B (frame {largest.Frame}); " +
            string.Join(", ", allocating.Take(30).Select(f => $"{f.Frame}: {f.Bytes} B"));
        output.WriteLine(summary);
        Assert.True(frames.Count > 600, $"the duel lasted only {frames.Count} frames");
        Assert.True(total <= frames.Count * MAX_BYTES_PER_FRAME_ON_AVERAGE, summary);
        Assert.True(largest.Bytes <= MAX_BYTES_IN_ONE_FRAME, summary);
        Assert.Empty(stage.Game.Host.Faults);
    }

    private readonly record struct FrameBytes(int Frame, long Bytes);

    private static List<FrameBytes> Play(StageFixture stage, string scene, int seed, bool measure)
    {
        RandomSource.InitState(seed);
        stage.Open(scene);
        var host = stage.Game.Host;
        // From the first turn on: the frames of the opening set the stage up once.
        Assert.True(host.StepUntil(() => stage.Stage.IsPlay(), 10), "the duel never started");
        var frames = new List<FrameBytes>(8192);
        double limit = stage.Time + LEVEL_LIMIT;
        while (ViewClear.This == null && ViewFailed.This == null)
        {
            Assert.True(stage.Time < limit, "the duel never reached its result");
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measure) frames.Add(new FrameBytes(host.Engine.Time.FrameCount, bytes));
        }
        return frames;
    }
}
