/*
 * Checks how a level ends: the verdict, the colour sweep over the board, the wait for the result
 * view, and the clock that stops. Each test opens a stage in a StageFixture and calls Clear,
 * Failed, Stop or Play on it directly, without playing to a real finish. SecondsUntil then runs
 * the game until a condition holds, so delays from the message queue are measured in game time.
 * The first verdict is final, and later ones are refused.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Framework.Stage;

public class StageEndingTests
{
    /// <summary>
    /// One frame at 60 per second, used as the tolerance when waits are measured.
    /// </summary>
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Puts a brick in every second column, so a row counts as holding bricks without being full.
    /// </summary>
    private static void Fill(GridController grid, params int[] rows)
    {
        foreach (int y in rows)
            for (int x = 0; x < grid.Cols(); x += 2) grid.GetGrid(x, y)!.BrickCreate(null);
    }

    // rows holding bricks, whether the level is cleared, seconds until the result view opens
    [Theory]
    [InlineData(new int[0], true, 0.65f + 1.65f)]
    [InlineData(new int[0], false, 0.65f + 1.65f)]
    [InlineData(new[] { 0, 2, 5, 7 }, true, 0.65f + 4 * 0.15f + 3f)]
    [InlineData(new[] { 1, 6, 7, 3 }, false, 0.65f + 4 * 0.15f + 3f)]
    [InlineData(new[] { 4 }, true, 0.65f + 0.15f + 3f)]
    public void The_result_view_waits_for_the_colour_sweep(int[] rows, bool clear, float seconds)
    {
        using var game = new StageFixture();
        game.Open("Stage02");
        Fill(game.Grid, rows);
        game.Game.Step();

        // The expected wait depends on how many rows hold bricks, not on their position or on the
        // gaps between them. Four rows give 0.65 + 0.6 + 3 = 4.25 seconds, while an empty board
        // skips the sweep and needs only 2.3.
        Assert.True(clear ? game.Stage.Clear(2.35f, false) : game.Stage.Failed(2.35f, false));
        float waited = game.SecondsUntil(() => (clear ? (object?)ViewClear.This : ViewFailed.This) != null);

        // Each of the two queued hops may end a frame late on rounding.
        Assert.InRange(waited, seconds - Frame, seconds + 3 * Frame);
        // The opposite view must stay closed, so a cleared level never shows the failed result as
        // well.
        Assert.Null(clear ? (object?)ViewFailed.This : ViewClear.This);
        Assert.Equal(clear, game.Stage.IsClear());
        Assert.Equal(!clear, game.Stage.IsFailed());
        Assert.False(game.Stage.IsPlay());
    }

    // player's score, computer's score, whether the sweep is in the player's colour
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 4, true)]
    [InlineData(5, 3, true)]
    [InlineData(3, 5, false)]
    public void The_board_is_swept_in_the_winners_colour_and_a_tie_goes_to_the_player(int player, int com, bool playerColour)
    {
        using var game = new StageFixture();
        game.Open("Stage02");
        game.Turns.Player()!.Score(player);
        game.Turns.Com()!.Score(com);
        Fill(game.Grid, 0, 3);
        game.Game.Step();
        // Chosen from the score alone. The level is ended with Clear even when the computer leads,
        // so the colour does not follow the verdict.
        var expected = playerColour ? game.Turns.Player()!.m_block_material : game.Turns.Com()!.m_block_material;

        Assert.True(game.Stage.Clear(2.35f, false));
        // The first swept row turns at once, the next 0.15 s later.
        game.SecondsUntil(() => game.Grid.GetGrid(0, 0)!.Brick()?.Renderer()?.Material == expected);
        // Row 3 must still have its old material when row 0 has turned, which shows that the rows
        // change one after the other.
        Assert.NotSame(expected, game.Grid.GetGrid(0, 3)!.Brick()!.Renderer()!.Material);
        game.SecondsUntil(() => game.Grid.GetGrid(0, 3)!.Brick()?.Renderer()?.Material == expected);

        // A second later each swept brick leaves the board as a score point.
        game.SecondsUntil(() => !game.Grid.IsRow(0) && !game.Grid.IsRow(3));
        Assert.True(game.Stage.IsClear());
    }

    [Fact]
    public void A_completed_level_ignores_every_further_end()
    {
        using var game = new StageFixture();
        game.Open("Stage02");

        Assert.True(game.Stage.Clear(2.35f, false));
        Assert.False(game.Stage.Clear(2.35f, false));
        Assert.False(game.Stage.Failed(2.35f, false));
        // The refused calls must not queue a second effect, or the ending would play twice.
        Assert.Single(game.Queue.Messages, m => m.CallBack == game.Stage.funcClearEffect);

        game.SecondsUntil(() => ViewClear.This != null);
        // Another 120 frames, two seconds, give a wrongly accepted failure time to show its view.
        game.Game.Step(120);
        Assert.Null(ViewFailed.This);
        Assert.True(game.Stage.IsClear());
        Assert.False(game.Stage.IsFailed());
    }

    [Fact]
    public void A_cleared_level_is_remembered_for_the_level_map()
    {
        using var game = new StageFixture();
        game.Open("Stage02");

        game.Stage.Failed(2.35f, false);
        // A failure leaves no mark, so the one found after the second run can only come from
        // Clear.
        Assert.False(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        game.Close();

        game.Open("Stage02");
        game.Stage.Clear(2.35f, false);
        Assert.True(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        // The entry is a bare flag: it exists, but its value is null, so test for it with Is and
        // not with Get.
        Assert.Null(Memorize.Get(GenericStageBehaviour.LEVEL_CLEAR));
    }

    [Fact]
    public void Play_time_grows_only_while_the_level_is_played()
    {
        using var game = new StageFixture();
        game.Open("Stage02");
        // Removes the queued turn so that only the calls made below change the play state.
        MessageQueue.Cancel(game.Turns.funcNextTurn, null, null);

        game.Game.Step(30);
        Assert.Equal(0f, game.Stage.GetTime());

        Assert.True(game.Stage.OnStart());
        // A second start while already playing is refused.
        Assert.False(game.Stage.OnStart());
        Assert.True(game.Stage.IsPlay());
        game.Game.Step(30);
        // 30 frames at 1/60 second make 0.5; the 30 frames before the start added nothing.
        Assert.Equal(0.5f, game.Stage.GetTime(), 3);

        game.Stage.Stop();
        Assert.False(game.Stage.IsPlay());
        // Stopping is a pause, not an end: the level is neither playing nor complete, which is why
        // Play works afterwards.
        Assert.False(game.Stage.IsComplete());
        game.Game.Step(30);
        Assert.Equal(0.5f, game.Stage.GetTime(), 3);

        // A stopped level can be played on; a completed one cannot.
        Assert.True(game.Stage.Play());
        game.Stage.Clear(0, false);
        // After the clear OnStart still returns true, yet the level does not play. Use IsPlay, not
        // this result, to learn whether it is running.
        Assert.True(game.Stage.OnStart());
        Assert.False(game.Stage.IsPlay());
        game.Game.Step(30);
        Assert.Equal(0.5f, game.Stage.GetTime(), 3);
    }
}
