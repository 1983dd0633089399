/*
 * Plays real stages to their end and reads the result card that opens. Playing opens a stage and
 * waits until it is in play, the test sets the scores and calls LevelComplete, and ResultCard
 * waits for the clear or failed view and returns its score part. The card must keep the duel's
 * score apart from the points the winner gets for bricks left over. Other tests cover the line
 * under a loss, the balance stage and the player's name.
 */
using BrickDuel.Game.Content.Metagame;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

/// <summary>The result card of a played level: the duel's own score, with the winner's sweep apart as a bonus.</summary>
public class ResultScoreTests
{
    /// <summary>
    /// The result templates are registered before the stage opens, so they are there when the level
    /// ends. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static StageFixture Playing(string scene, int level)
    {
        var game = new StageFixture();
        game.Game.Engine.Templates.Register(ViewClear.TEMPLATE, ResultTemplates.BuildClear);
        game.Game.Engine.Templates.Register(ViewFailed.TEMPLATE, ResultTemplates.BuildFailed);
        game.Open(scene, level);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        return game;
    }

    // Bricks left on the board when the level ends; the sweep turns each into a point for the winner.
    private static int LeaveBricks(StageFixture game, int count)
    {
        // Fills the cells x = 0 to count - 1 of row 2, so count must fit the width of the board; 5
        // fills x = 0 to 4.
        for (int x = 0; x < count; x++) game.Grid.GetGrid(x, 2)!.BrickCreate(null);
        return count;
    }

    /// <summary>
    /// Call it after LevelComplete. It waits for whichever view opens, then one second more before
    /// the card is read, and fails if neither comes.
    /// </summary>
    private static ResultScoreBehaviour ResultCard(StageFixture game)
    {
        Assert.True(game.Game.Host.StepUntil(() => ViewClear.This != null || ViewFailed.This != null, 12), "no result view opened");
        game.Game.Host.StepSeconds(1);
        var view = (BrickDuel.Platform.Objects.Behaviour?)ViewClear.This ?? ViewFailed.This!;
        return view.GetComponentInChildren<ResultScoreBehaviour>()!;
    }

    // player, computer, winner's bonus shown on the player's side
    [Theory]
    [InlineData(16, 24, false)]
    [InlineData(9, 9, true)]
    [InlineData(30, 12, true)]
    public void The_card_shows_the_duel_score_and_the_sweep_apart_for_the_winner(int player, int com, bool playerWins)
    {
        // The row 9 : 9 expects the bonus on the player's side, so a draw counts as the player's
        // win.
        using var game = Playing("Stage02", 1);
        var turns = game.Turns;
        turns.Player()!.Score(player);
        turns.Com()!.Score(com);
        // The bricks must lie on the board before LevelComplete, since the sweep counts what it
        // finds there.
        int swept = LeaveBricks(game, 5);

        turns.LevelComplete();
        var card = ResultCard(game);

        // The card leaves the sweep out. With 30 : 12 and five bricks it reads 30 and 12 with "+5"
        // beside the player, while the player's own score below is 35.
        Assert.Equal(player.ToString(), card.m_player_score!.GetValue());
        Assert.Equal(com.ToString(), card.m_com_score!.GetValue());
        var winner = playerWins ? card.m_player_bonus! : card.m_com_bonus!;
        var loser = playerWins ? card.m_com_bonus! : card.m_player_bonus!;
        Assert.True(winner.ActiveSelf);
        Assert.False(loser.ActiveSelf);
        Assert.Equal("+" + swept, winner.GetComponentInChildren<BrickDuel.Game.Toolkit.TextBehaviour>()!.GetValue());
        // The scoreboard itself took the sweep's points.
        BrickDuel.Game.Turns.HostBehaviour winnerHost = playerWins ? turns.Player()! : turns.Com()!;
        Assert.Equal((playerWins ? player : com) + swept, winnerHost.Score());
        // What shows through the dim agrees with the card, even when a late point still lands.
        winnerHost.Score(3);
        // The board's text still shows the score without the sweep and without the three late
        // points, although the host's score has taken the sweep.
        Assert.Equal(player.ToString(), turns.Player()!.ScoreBoard()!.GetValue());
        Assert.Equal(com.ToString(), turns.Com()!.ScoreBoard()!.GetValue());
    }

    // A lost result calls the loss close only when it was: 16 : 24 is a near miss, 0 : 45 is not.
    [Theory]
    [InlineData(16, 24, "So close! Try it once more.")]
    [InlineData(20, 25, "So close! Try it once more.")]
    [InlineData(1, 6, "So close! Try it once more.")]
    [InlineData(15, 24, "Not this time. Try it once more.")]
    [InlineData(8, 37, "Not this time. Try it once more.")]
    [InlineData(0, 45, "Not this time. Try it once more.")]
    public void A_lost_result_says_how_near_the_loss_was(int player, int com, string line)
    {
        // The rows with a gap of 5 or 8 points read as close, those with 9, 29 or 45 do not. 16 :
        // 24 and 15 : 24 lie one point apart on either side of the line.
        using var game = Playing("Stage02", 1);
        game.Turns.Player()!.Score(player);
        game.Turns.Com()!.Score(com);

        game.Turns.LevelComplete();
        // Called only for its wait; the card itself is not needed here.
        ResultCard(game);

        var subtitle = ViewFailed.This!.Transform.Find("Subtitle")!.GetComponent<BrickDuel.Platform.UI.Text>()!;
        Assert.Equal(line, subtitle.Value);
    }

    [Fact]
    public void A_balance_stage_shows_what_each_side_put_on_the_bar()
    {
        using var game = Playing("Stage06", 5);
        var bar = BrickDuel.Game.Board.BalanceBehaviour.This!;
        // The sign picks the side: a positive amount counts for the player, a negative one for the
        // computer, whose card shows it without the sign. The sum is 11.25 - 12 = -0.75, so the
        // player has lost.
        bar.Score(11.25f);
        bar.Score(-12f);

        game.Turns.LevelComplete();
        var card = ResultCard(game);

        Assert.NotNull(ViewFailed.This);
        Assert.Equal("11.25", card.m_player_score!.GetValue());
        Assert.Equal("12", card.m_com_score!.GetValue());
        // Neither side gets a sweep bonus on this kind of stage, not even the winner.
        Assert.False(card.m_player_bonus!.ActiveSelf);
        Assert.False(card.m_com_bonus!.ActiveSelf);
    }

    [Theory]
    [InlineData("", "You")]
    [InlineData("Marta", "Marta")]
    public void The_player_plays_and_ends_under_the_typed_name(string typed, string shown)
    {
        var prefs = new MemoryPreferences();
        // With nothing typed the key stays unset, and the player goes by "You". The name is stored
        // before the stage opens, as the host's label is checked before the level ends.
        if (typed.Length > 0) prefs.SetString(PlayerNameEdit.KEY, typed);
        using var game = new StageFixture(prefs);
        // The clear view is enough here: nobody scores, and a draw goes to the player.
        game.Game.Engine.Templates.Register(ViewClear.TEMPLATE, ResultTemplates.BuildClear);
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        Assert.Equal(shown, game.Turns.Player()!.HostName()!.GetValue());

        game.Turns.LevelComplete();
        Assert.Equal(shown, ResultCard(game).m_player_name!.GetValue());
    }
}
