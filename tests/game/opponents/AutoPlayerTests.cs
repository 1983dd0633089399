/*
 * Checks the automatic player that takes the human side. One test compares the allowance of both
 * sides for given scores; the others run a whole stage with autoplay on and follow a turn through
 * drawing on the pad, picking up the block, and landing or being refused. They watch the block,
 * the turn and the scripted pointer between steps, with a fixed random seed so that a run can be
 * repeated.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Opponents;

public class AutoPlayerTests
{
    [Theory]
    // player's score, computer's score, balance, allowance of the computer, of the player's side
    [InlineData(20, 0, 0, 2, -2)]
    [InlineData(0, 20, 0, -2, 2)]
    [InlineData(0, 8, 0, -1, 1)]
    [InlineData(0, 7, 1, 1, 1)]
    public void The_player_side_counts_the_computers_lead_where_the_computer_counts_the_players(int player, int com, int balance, int forCom, int forPlayer)
    {
        using var board = new BoardFixture();
        GameBehaviour.stageIndex = 12;
        new GameObject("AIConfigure").AddComponent<AIConfigure>().m_ScoreBlance = balance;
        board.Player!.m_scoreboardbehaviour!.Set(player);
        board.Com!.m_scoreboardbehaviour!.Set(com);
        // Each side gets its opponent's lead in whole eights plus the same balance. With 0 against
        // 7 and balance 1, the lead of 7 counts as none, so both sides get 1.
        Assert.Equal((forCom, forPlayer), (ComInterface.GetAllowance(), ComInterface.GetAllowance(true)));
    }

    [Fact]
    public void The_player_side_draws_on_its_pad_drags_the_block_and_lands_it_before_its_time_is_up()
    {
        using var stage = new StageFixture(autoplay: true);
        RandomSource.InitState(2);
        stage.Open("Stage04"); // the player opens
        var host = stage.Game.Host;
        Assert.True(host.StepUntil(() => stage.Turns.IsPlayer(), 10));
        float start = stage.Time;

        Assert.True(host.StepUntil(() => PlayerDrawPanelController.Player!.Drawes.Count > 0, 5), "nothing drawn on the pad");
        Assert.True(host.StepUntil(() => DragBlockBehaviour.This is { m_touch: not null }, 5), "the block was not picked up");
        Assert.True(host.StepUntil(() => !stage.Turns.IsPlayer(), 5), "the block did not land");
        // A turn also ends by running out, so the elapsed time must stay under m_TurnTime to prove
        // that a landing ended it.
        Assert.True(stage.Time - start < stage.Stage.m_TurnTime, "the turn ran out instead");
        Assert.True(PlayerBricksOnBoard(stage) > 0);
        Assert.False(stage.Game.Engine.Input.Scripted.IsEngaged);
    }

    [Fact]
    public void A_refused_drop_lets_go_the_turn_times_out_and_the_next_turn_is_played_again()
    {
        using var stage = new StageFixture(autoplay: true);
        RandomSource.InitState(2);
        stage.Open("Stage04");
        var host = stage.Game.Host;
        Assert.True(host.StepUntil(() => DragBlockBehaviour.This is { m_touch: not null }, 15));

        // Every free cell fills while the block is carried, so that it cannot land anywhere.
        var added = new List<BrickBehaviour>();
        foreach (var cell in stage.Grid.GetGrids())
        {
            // Is(false, false) holds for an occupied cell, so existing bricks are left alone and
            // do not enter the list to be destroyed later.
            if (cell == null || cell.Is(false, false)) continue;
            cell.BrickCreate(null);
            added.Add(cell.Brick()!);
        }
        Assert.True(host.StepUntil(() => !stage.Game.Engine.Input.Scripted.IsEngaged, 5), "the pointer was never let go");
        Assert.NotNull(DragBlockBehaviour.This); // back at the pad
        Assert.True(stage.Turns.IsPlayer());

        Assert.True(host.StepUntil(() => !stage.Turns.IsPlayer(), stage.Stage.m_TurnTime + 1), "the turn never ended");
        // Takes away just the bricks added above, which gives the next turn room while the stage's
        // own obstacles stay.
        foreach (var brick in added) EngineObject.Destroy(brick.GameObject);
        int before = PlayerBricksOnBoard(stage);

        Assert.True(host.StepUntil(() => stage.Turns.IsPlayer(), 60), "the player's turn never came back");
        // The stage may complete on this move, and then the turn need not pass, so either outcome
        // ends the wait.
        Assert.True(host.StepUntil(() => !stage.Turns.IsPlayer() || stage.Stage.IsComplete(), stage.Stage.m_TurnTime + 1));
        Assert.True(PlayerBricksOnBoard(stage) > before, "the next turn was not played");
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Counts occupied cells whose brick wears the player's block material. Materials are compared
    /// by reference, so an equal-looking one on another brick does not count.
    /// </summary>
    private static int PlayerBricksOnBoard(StageFixture stage)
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
}
