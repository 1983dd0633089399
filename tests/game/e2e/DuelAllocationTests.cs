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
/// turn until the result view opens: the frame deciding the level and the winner's sweep make
/// nothing either.
///
/// The frame that builds the result view is held to a small ceiling instead (about 0.9 KB for the
/// clear view, 1.4 KB for the failed one).
/// </summary>
public class DuelAllocationTests(ITestOutputHelper output)
{
    private const double LEVEL_LIMIT = 600;

    private const long MAX_BYTES_BUILDING_THE_RESULT = 1536;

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

        // The last frame measured is the one that builds the result view.
        var building = frames[^1];
        var before = frames.GetRange(0, frames.Count - 1);
        int inPlay = before.Count(f => !f.Decided);
        int ending = before.Count - inPlay;
        var allocating = before.FindAll(f => f.Bytes > 0);
        string summary = $"{scene}: {inPlay} frames in play and {ending} from the decision, {allocating.Count} of them allocating" +
            (allocating.Count == 0 ? "" : ": " + string.Join(", ", allocating.Take(30).Select(f => $"{f.Frame}{(f.Decided ? " (decided)" : "")}: {f.Bytes} B"))) +
            $"; then {building.Bytes} B building the result in frame {building.Frame}";
        output.WriteLine(summary);
        Assert.True(inPlay > 600, $"the duel lasted only {inPlay} frames");
        Assert.True(ending > 0, "no frame ran between the decision and the result");
        Assert.True(building.Decided, summary);
        Assert.True(allocating.Count == 0, summary);
        Assert.True(building.Bytes <= MAX_BYTES_BUILDING_THE_RESULT, summary);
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
            // Decided from the frame that stores the level's outcome on.
            if (measure) frames.Add(new FrameBytes(host.Engine.Time.FrameCount, bytes, stage.Stage.IsComplete()));
        }
        return frames;
    }
}
