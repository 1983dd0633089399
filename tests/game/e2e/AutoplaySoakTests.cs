/*
 * Plays a list of stages one after another in a single process, with autoplay on both sides, to
 * catch objects or registrations that pile up between levels. Each round opens a stage, runs it to
 * its result, waits for the result view and the last score points, closes it and takes a census.
 * The first census becomes the baseline that the later ones must equal. The stages share one
 * fixture and one random seed, so their order affects how each duel plays out.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

public class AutoplaySoakTests(ITestOutputHelper output)
{
    // Every board size, the reserved layouts, the balance bar stages and the longest duels.
    private static readonly string[] Stages =
    [
        "Stage02", "Stage05", "Stage06", "Stage08", "Stage10", "Stage11", "Stage13", "Stage16",
        "Stage18", "Stage20", "Stage21", "Stage25", "Stage26", "Stage30", "Stage04", "Stage12",
    ];

    [Fact]
    public void Many_levels_in_autoplay_run_without_a_fault_and_leave_no_scene_objects_behind()
    {
        using var stage = new StageFixture(autoplay: true);
        RandomSource.InitState(3);
        var host = stage.Game.Host;
        Census? baseline = null;
        int landed = 0;

        foreach (var scene in Stages)
        {
            stage.Open(scene);
            int before = LiveObjects(stage);
            Assert.True(host.StepUntil(() => stage.Stage.IsComplete(), 600), scene + " never ended");
            // Counted as soon as the level completes, while the bricks are still in their cells;
            // after the stage is closed there is no board to read.
            landed += PlayerBricks(stage);
            // A score point still in flight would be counted among the live objects, so the stage
            // is closed only after the last one has gone.
            Assert.True(host.StepUntil(() => ResultOpen() && !ScorePointsInFlight(), 30), scene + " did not settle");
            stage.Close();
            host.Step(2);
            var now = new Census(LiveObjects(stage), stage.Game.Engine.BehaviourCount, TouchBehaviour.Behaviours.Count,
                EffectBase.Effects.Count, BrickDuel.Game.Board.BlockBehaviour.Blocks.Count, stage.Queue.Messages.Count);
            output.WriteLine($"{scene}: {before} objects open, after: {now}");
            // Set after the first stage has closed, so objects that stay for the whole run are
            // part of it and the first comparison holds trivially.
            baseline ??= now;
            Assert.Equal(baseline, now);
        }
        Assert.True(landed > 0, "the player's side never landed a block");
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// A record, so Assert.Equal compares the six counts by value and a failure prints each of
    /// them.
    /// </summary>
    private sealed record Census(int Objects, int Behaviours, int TouchListeners, int Effects, int Blocks, int Queued);

    // The player's bricks on the board when the level ended.
    private static int PlayerBricks(StageFixture stage)
    {
        var material = stage.Turns.Player()?.m_block_material;
        int n = 0;
        foreach (var cell in stage.Grid.GetGrids())
        {
            var renderer = cell?.Brick()?.Renderer();
            if (renderer != null && cell!.Is(false, false) && ReferenceEquals(renderer.Material, material)) n++;
        }
        return n;
    }

    private static bool ResultOpen() => BrickDuel.Game.Metagame.ViewClear.This != null || BrickDuel.Game.Metagame.ViewFailed.This != null;

    private static bool ScorePointsInFlight()
    {
        var canvas = MainUI.Canvas;
        // Passing true includes inactive objects, so a hidden score point also counts as in
        // flight.
        return canvas != null && canvas.GetComponentInChildren<BrickDuel.Game.Board.ScorePointBehaviour>(true) != null;
    }

    private static int LiveObjects(StageFixture stage)
    {
        int n = 0;
        foreach (var scene in stage.Game.Engine.Scenes.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects())
                n += Count(root.Transform);
        return n;
    }

    // Copies waiting in the object pools are kept on purpose (a larger board prepares more of them).
    private static int Count(Transform t)
    {
        // An idle object is skipped with its whole subtree: a root with one live child and one
        // idle child counts as 2, whatever lies under the idle one.
        if (t.GameObject.IsIdle) return 0;
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
