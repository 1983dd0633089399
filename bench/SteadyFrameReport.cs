using BrickDuel.Game.Content;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Hosting;

namespace BrickDuel.Bench;

/// <summary>Measures managed allocations of steady-state frames and prints them.</summary>
public static class SteadyFrameReport
{
    public static void Run()
    {
        using (var host = ComponentScene.Create(300))
            Report("300 live components", host);

        using (var game = GameStage.Boot(seed: 1, autoplay: false))
        {
            game.StepUntil(() => ViewMain.Is() && !ViewLoading.Is(), 10);
            Report("main screen of the game", game);
            GameStage.Open(game, "Stage04");
            game.StepSeconds(3); // past the opening: the first turn, its timer running
            Report("a stage during a turn", game, frames: 120);
        }

        using (var auto = GameStage.Boot(seed: 4, autoplay: true))
        {
            GameStage.Open(auto, "Stage04");
            // The player opens; past the think pause the autoplayer slides over the pad, then carries the block.
            auto.StepUntil(() => BrickDuel.Game.Drawing.DragBlockBehaviour.This is { m_touch: not null }, 20);
            Report("autoplay carrying the player's block", auto, frames: 20);
        }

        ReportDuelEvents();
    }

    /// <summary>The bytes of a duel's event frames (bricks dropping, a line clearing, its points flying).</summary>
    public static void ReportDuelEvents()
    {
        var events = new DuelEventBenchmarks();
        events.Setup();
        const int rounds = 40;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++) events.ClearRow();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        events.Cleanup();
        Console.WriteLine($"Duel event frame allocations, a row dropped, cleared and scored on {DuelEventBenchmarks.STAGE}: {bytes / (double)rounds:0.##} bytes per round ({bytes} bytes over {rounds} rounds of 92 frames)");
    }

    private static void Report(string what, HeadlessHost host, int frames = 600)
    {
        host.Step(frames == 600 ? 60 : 10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"Steady frame allocations, {what}: {bytes / (double)frames:0.##} bytes per frame ({bytes} bytes over {frames} frames)");
    }
}
