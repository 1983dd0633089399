using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// A duel reuses what its stage prepared: drawing, releasing, dragging and dropping blocks, the
/// computer's hand, its script and its trail, obstacles, line clears with their flying points,
/// turn alerts and the balance bar make nothing at all, and neither do the frame deciding the
/// level, the winner's sweep, the result view's opening and its whole show, until it hands over
/// to the level map. The real result views are used. Code running for the first time in the
/// process is not counted: the stage is played first until both a clear and a failure have shown,
/// each through to the map; then one more duel, both sides played by the computer's rules, is
/// measured frame by frame from its first turn.
/// </summary>
public class DuelAllocationTests(ITestOutputHelper output)
{
    private const double LEVEL_LIMIT = 600;

    private const int WARM_UP_SEEDS = 12;

    private enum Phase { Play, Decided, Opening, Showing }

    private readonly record struct FrameBytes(int Frame, long Bytes, Phase Phase);

    [Theory]
    [InlineData("Stage02", 4, true)] // 8 × 8, plain
    [InlineData("Stage02", 1, false)]
    [InlineData("Stage04", 5, true)] // 8 × 8 with reserved corners filled at the first hand-over
    [InlineData("Stage04", 2, false)]
    [InlineData("Stage06", 9, true)] // a balance bar instead of scores
    [InlineData("Stage06", 3, false)]
    [InlineData("Stage12", 2, false)] // 10 × 10, five cycles
    [InlineData("Stage12", 5, true, 1)] // the same board played as level 2, where the player can win
    public void Every_frame_of_a_duel_and_of_its_result_view_makes_nothing(string scene, int seed, bool win, int? level = null)
    {
        using var stage = new StageFixture(autoplay: true, realResults: true);
        // A busy machine can leave the first measured duel short of the steady state (a few
        // kilobytes in one frame, once, in a full-suite run under load); an allocation the duel
        // itself makes, played again from the same seed, fails every round.
        var rounds = new List<string>();
        List<FrameBytes> frames, allocating;
        bool cleared;
        do
        {
            WarmUp(stage, scene, level);
            frames = Play(stage, scene, seed, level, out cleared);
            Assert.Equal(win, cleared);
            allocating = frames.FindAll(f => f.Bytes > 0);
            rounds.Add($"{scene} ({(cleared ? "clear" : "failed")}): " +
                string.Join(", ", Enum.GetValues<Phase>().Select(p => $"{frames.Count(f => f.Phase == p)} {p}")) +
                $" frames, {allocating.Count} of them allocating" +
                (allocating.Count == 0 ? "" : ": " + string.Join(", ", allocating.Take(30).Select(f => $"{f.Frame} ({f.Phase}): {f.Bytes} B"))));
        } while (allocating.Count > 0 && rounds.Count < 3);
        string summary = string.Join(Environment.NewLine, rounds);
        output.WriteLine(summary);
        Assert.True(frames.Count(f => f.Phase == Phase.Play) > 600, summary);
        Assert.True(frames.Count(f => f.Phase == Phase.Decided) > 0, summary);
        Assert.Equal(1, frames.Count(f => f.Phase == Phase.Opening));
        // The view stays up 3 s before the map takes over.
        Assert.True(frames.Count(f => f.Phase == Phase.Showing) >= 170, summary);
        Assert.True(allocating.Count == 0, summary);
        Assert.Empty(stage.Game.Host.Faults);
    }

    // Plays the stage until it has been both cleared and failed, the last time failed (a stage
    // played again straight after its clear plays on as a later level would).
    private static void WarmUp(StageFixture stage, string scene, int? level)
    {
        bool clear = false, failed = false, cleared = false;
        for (int seed = 1; seed <= WARM_UP_SEEDS && !(clear && failed && !cleared); seed++)
        {
            Play(stage, scene, seed, level, out cleared);
            if (cleared) clear = true;
            else failed = true;
        }
        Assert.True(clear && failed && !cleared, "the warm-up never saw both results");
    }

    private static List<FrameBytes> Play(StageFixture stage, string scene, int seed, int? level, out bool cleared)
    {
        RandomSource.InitState(seed);
        stage.Open(scene, level);
        var host = stage.Game.Host;
        // The headless host keeps every log line; its own record growing is not the game's.
        host.LogSink.Reserve(4096);
        // From the first turn on: the frames of the opening set the stage up once.
        Assert.True(host.StepUntil(() => stage.Stage.IsPlay(), 10), "the duel never started");
        var frames = new List<FrameBytes>(16384);
        double limit = stage.Time + LEVEL_LIMIT;
        while (ViewClear.This == null && ViewFailed.This == null)
        {
            Assert.True(stage.Time < limit, "the duel never reached its result");
            // Decided from the frame that stores the level's outcome on.
            var phase = stage.Stage.IsComplete() ? Phase.Decided : Phase.Play;
            frames.Add(new FrameBytes(host.Engine.Time.FrameCount + 1, Measure(host), phase));
        }
        frames[^1] = frames[^1] with { Phase = Phase.Opening };
        cleared = ViewClear.This != null;
        Callback leave = cleared ? ViewClear.This!.funcContinue : ViewFailed.This!.funcContinue;
        // The show, up to the frame that leaves for the map.
        while (MessageQueue.Is(leave, null, null))
        {
            int frame = host.Engine.Time.FrameCount + 1;
            long bytes = Measure(host);
            if (MessageQueue.Is(leave, null, null)) frames.Add(new FrameBytes(frame, bytes, Phase.Showing));
        }
        Assert.True(host.StepUntil(() => ViewMain.Is() && ViewClear.This == null && ViewFailed.This == null, 5), "the map never came back");
        stage.Close();
        return frames;
    }

    private static long Measure(BrickDuel.Platform.Hosting.HeadlessHost host)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
