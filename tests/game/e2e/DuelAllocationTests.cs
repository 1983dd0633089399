using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// A duel reuses what its stage prepared: drawing, releasing, dragging and dropping blocks, the
/// computer's hand, its script and its trail, obstacles, line clears with their flying points,
/// turn alerts and the balance bar make nothing at all. Each stage is played once first, so that
/// code running for the first time in the process is not counted; the second duel of the same
/// stage, both sides played by the computer's rules, is measured frame by frame from its first
/// turn until the level is decided.
///
/// The frames from the decision to the result view are held to a small ceiling instead: the
/// decision stores the level's outcome, the winner's sweep starts, and the result view is built
/// when it opens (about 1 to 1.6 KB in all).
/// </summary>
public class DuelAllocationTests(ITestOutputHelper output)
{
    private const double LEVEL_LIMIT = 600;

    private const long MAX_BYTES_FROM_DECISION_TO_RESULT = 2 * 1024;

    [Theory]
    [InlineData("Stage02", 3)] // 8 × 8, plain
    [InlineData("Stage04", 4)] // 8 × 8 with reserved corners filled at the first hand-over
    [InlineData("Stage06", 6)] // a balance bar instead of scores
    [InlineData("Stage12", 5)] // 10 × 10, five cycles
    public void Every_frame_of_a_duel_makes_nothing_from_its_first_turn_until_the_level_is_decided(string scene, int seed)
    {
        using var stage = new StageFixture(autoplay: true);
        Play(stage, scene, seed, measure: false);
        stage.Close();
        var frames = Play(stage, scene, seed, measure: true);

        var inPlay = frames.FindAll(f => !f.Decided);
        var ending = frames.FindAll(f => f.Decided);
        var allocating = inPlay.FindAll(f => f.Bytes > 0);
        long endingBytes = ending.Sum(f => f.Bytes);
        string summary = $"{scene}: {inPlay.Count} frames in play, {allocating.Count} of them allocating" +
            (allocating.Count == 0 ? "" : ": " + string.Join(", ", allocating.Take(30).Select(f => $"{f.Frame}: {f.Bytes} B"))) +
            $"; then {endingBytes} B over {ending.Count} frames to the result (" +
            string.Join(", ", ending.FindAll(f => f.Bytes > 0).Select(f => $"{f.Frame}: {f.Bytes} B")) + ")";
        output.WriteLine(summary);
        Assert.True(inPlay.Count > 600, $"the duel lasted only {inPlay.Count} frames");
        Assert.True(allocating.Count == 0, summary);
        Assert.True(endingBytes <= MAX_BYTES_FROM_DECISION_TO_RESULT, summary);
        Assert.Empty(stage.Game.Host.Faults);
    }

    private readonly record struct FrameBytes(int Frame, long Bytes, bool Decided);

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
            // The frame that decides the level counts with the ending: it stores the outcome.
            if (measure) frames.Add(new FrameBytes(host.Engine.Time.FrameCount, bytes, stage.Stage.IsComplete()));
        }
        return frames;
    }
}
