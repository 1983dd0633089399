/*
 * Checks the order of turns from the opening to the end of a level: who holds the turn, which
 * marker and alert are shown, and how the result is decided. Most tests start from
 * OpenedWithThreeMarkers, where the opening has already made the first hand-over, and then call
 * NextTurn themselves. A cycle is one turn for each side, and the hand-over after the last cycle
 * ends the level. The result follows only after a queued delay, so tests about it call
 * LevelComplete and step past 2.35 s.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Tests.Turns;

public class TurnSequenceTests
{
    // Stage02 has three turn-number markers; level index 1 opens with the player.
    private static StageFixture OpenedWithThreeMarkers()
    {
        // The caller takes over the fixture and has to dispose of it.
        var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3), "the opening never handed out the first turn");
        return game;
    }

    private static int ShownMarker()
    {
        var counter = TurnCounterController.This!;
        // Gives -1 when no marker is active, which is what the end of the level is checked
        // against.
        return counter.TurnNumbers.FindIndex(m => m.GameObject.ActiveSelf);
    }

    // The alert of each hand-over, read after its first run, then closed for the next one.
    private static (bool Player, bool Finish, string? Number) ReadAlert(StageFixture game)
    {
        game.Game.Step();
        var alert = TurnAlertBehaviour.This;
        Assert.NotNull(alert);
        // Read before OFF closes the alert. The number is null when its text is hidden, as on the
        // final turn.
        var seen = (alert.m_player_turn!.ActiveSelf, alert.m_finish_turn!.ActiveSelf, alert.m_relay_turn!.GameObject.ActiveSelf ? alert.m_relay_turn.Value : null);
        TurnAlertBehaviour.OFF();
        // Lets the closing take effect, so the next hand-over is read from its own alert.
        game.Game.Step();
        return seen;
    }

    [Fact]
    public void Three_cycles_run_player_computer_six_times_and_the_seventh_hand_over_ends_the_level()
    {
        using var game = OpenedWithThreeMarkers();
        var turns = game.Turns;

        // holder after the hand-over, marker shown, final-turn banner, turn number shown
        var expected = new (HostBehaviour Holder, int Marker, bool Finish, string? Number)[]
        {
            (turns.Player()!, 0, false, "1"),
            (turns.Com()!, 0, false, "1"),
            (turns.Player()!, 1, false, "2"),
            (turns.Com()!, 1, false, "2"),
            (turns.Player()!, 2, true, null),
            (turns.Com()!, 2, true, null),
        };
        // The first entry is the hand-over already made by the opening, so NextTurn is called only
        // from the second entry on.
        for (int call = 0; call < expected.Length; call++)
        {
            if (call > 0) turns.NextTurn();
            var want = expected[call];
            Assert.Same(want.Holder, turns.Current());
            Assert.Equal(want.Marker, ShownMarker());
            Assert.True(want.Finish == turns.IsFinishTurn(), $"call {call + 1}: index {turns.GetTurnIndex()}, level {LevelBase.GetCurrentLevelIndex()}");
            var alert = ReadAlert(game);
            Assert.Equal((want.Holder == turns.Player(), want.Finish, want.Number), alert);
            Assert.False(EndGameBehaviour.Is());
        }

        // The seventh hand-over: three markers with two turns each are used up.
        turns.NextTurn();

        Assert.False(game.Stage.IsPlay());
        Assert.Equal(-1, ShownMarker());
        Assert.True(EndGameBehaviour.Is());
        Assert.False(TurnAlertBehaviour.Is());
        // Play has stopped, but the result is not decided yet; it waits in the queue as
        // funcClearCheck.
        var check = game.Queued(turns.funcClearCheck);
        Assert.NotNull(check);
        Assert.Equal(2.35f, check.delay, 2);
    }

    [Fact]
    public void The_markers_take_the_colours_of_the_participant_on_turn()
    {
        using var game = OpenedWithThreeMarkers();
        var turns = game.Turns;
        // The first marker stays the current one for both turns of the first cycle, so one object
        // can be compared across the hand-over.
        var marker = TurnCounterController.This!.TurnNumbers[0];

        Assert.Equal(turns.Player()!.ScoreBoard()!.Image()!.Color, marker.Graphic!.Color);
        turns.NextTurn();
        Assert.Equal(turns.Com()!.ScoreBoard()!.Image()!.Color, marker.Graphic!.Color);
        var shadow = turns.Com()!.ScoreBoard()!.Shadow()!.EffectColor;
        // The board's shadow colour becomes the fill of the marker's background.
        Assert.Equal(shadow, marker.m_back_image!.Color);
        // The background's own shadow is the board shadow darkened, alpha included, to 0.65.
        var back = marker.m_back_shadow!.EffectColor;
        Assert.Equal(shadow.R * 0.65f, back.R, 4);
        Assert.Equal(shadow.G * 0.65f, back.G, 4);
        Assert.Equal(shadow.B * 0.65f, back.B, 4);
        Assert.Equal(shadow.A * 0.65f, back.A, 4);
    }

    [Fact]
    public void A_level_opened_by_the_computer_ends_its_cycle_after_the_players_turn()
    {
        using var game = new StageFixture();
        game.Open("Stage03", 2);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var turns = game.Turns;
        Assert.Same(turns.Com(), turns.Current());

        turns.NextTurn();
        // Only the second half of the cycle has begun, so the index does not move yet.
        Assert.Equal(0, turns.GetTurnIndex());
        turns.NextTurn();

        Assert.Same(turns.Com(), turns.Current());
        // The index rises when the turn returns to the side that opened, here the computer, and
        // not whenever the player comes up.
        Assert.Equal(1, turns.GetTurnIndex());
        Assert.True(turns.Player()!.isAlive && turns.Com()!.isAlive);
    }

    [Fact]
    public void The_participant_on_turn_wears_the_turn_look_and_the_other_one_loses_it()
    {
        using var game = OpenedWithThreeMarkers();
        var player = game.Turns.Player()!;
        var com = game.Turns.Com()!;

        Assert.Equal(HostBehaviour.TURN_SCALE, player.Transform.LocalScale);
        Assert.Equal(player.m_block_material!.Color, player.m_focus!.Color);
        Assert.Equal(System.Numerics.Vector3.One, com.Transform.LocalScale);
        // The focus colour falls back to the participant's own stored default, while the one on
        // turn takes its block colour.
        Assert.Equal(com.m_DefaultFocusColor, com.m_focus!.Color);
        Assert.True(player.TurnTimer()!.Enabled);
        Assert.False(com.TurnTimer()!.Enabled);

        game.Turns.NextTurn();

        Assert.Equal(System.Numerics.Vector3.One, player.Transform.LocalScale);
        Assert.Equal(player.m_DefaultFocusColor, player.m_focus!.Color);
        Assert.False(player.TurnTimer()!.Enabled);
        // Read without stepping a frame: the timer that stopped is emptied at once and the one
        // that starts is full.
        Assert.Equal(0f, player.TurnTimer()!.FillAmount()!.Get());
        Assert.Equal(1f, com.TurnTimer()!.FillAmount()!.Get());
    }

    // player score, computer score, cleared
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 4, true)]
    [InlineData(5, 3, true)]
    [InlineData(3, 5, false)]
    public void The_scores_decide_the_level_and_a_tie_is_a_clear(int player, int com, bool cleared)
    {
        using var game = OpenedWithThreeMarkers();
        var turns = game.Turns;
        turns.Player()!.Score(player);
        turns.Com()!.Score(com);

        // Called directly, so the scores can be judged without playing all the turns.
        turns.LevelComplete();
        // Stops a tenth of a second short of the queued check, and the 0.2 s step below carries
        // the stage past it.
        game.Game.Host.StepSeconds(2.35 - 0.1);
        Assert.False(game.Stage.IsComplete());
        game.Game.Host.StepSeconds(0.2);

        Assert.Equal(cleared, game.Stage.IsClear());
        Assert.Equal(!cleared, game.Stage.IsFailed());
        // The third value is false here, where the score boards decide, and true on the balance
        // stage.
        Assert.Equal(new DuelScore(player, com, false, cleared), turns.GetDuelScore());
    }

    // Stage06 shows the duel on a balance bar: the scoreboards stay empty and the handle's side
    // decides, the centre counting as the player's, as a tie does elsewhere.
    // points the player put on the bar, points the computer put on it, cleared
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(6f, 6f, true)]
    [InlineData(7.5f, 6f, true)]
    [InlineData(6f, 6.25f, false)]
    [InlineData(0f, 3f, false)]
    public void On_a_balance_stage_the_bar_decides_the_level(float player, float com, bool cleared)
    {
        using var game = new StageFixture();
        game.Open("Stage06", 5);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var bar = BrickDuel.Game.Board.BalanceBehaviour.This;
        Assert.NotNull(bar);
        bar.Score(player);
        // The computer's points go on with a minus sign, so the handle stands at the difference: 6
        // - 6.25 = -0.25 is a loss, while 6 - 6 = 0 still counts as a clear.
        bar.Score(-com);

        game.Turns.LevelComplete();
        game.Game.Host.StepSeconds(2.35 + 0.1);

        // Both boards are level at 0, which alone would be a clear, so the failed rows show that
        // the bar decided.
        Assert.Equal(0, game.Turns.Player()!.Score());
        Assert.Equal(0, game.Turns.Com()!.Score());
        Assert.Equal(cleared, game.Stage.IsClear());
        Assert.Equal(!cleared, game.Stage.IsFailed());
        // Each side's points are reported separately and not as the difference on the bar.
        Assert.Equal(new DuelScore(player, com, true, cleared), game.Turns.GetDuelScore());
    }

    [Fact]
    public void Skip_without_a_holder_gives_the_turn_to_the_player()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        var turns = game.Turns;

        // The stage has not been stepped to its first hand-over, so nobody holds the turn and
        // there is no opponent either.
        Assert.Null(turns.Current());
        Assert.Null(turns.Opponent());
        // Skip both passes the turn on and returns the new holder. From here on the opponent is
        // the other side.
        Assert.Same(turns.Player(), turns.Skip());
        Assert.Same(turns.Com(), turns.Opponent());
        Assert.Same(turns.Com(), turns.Skip());
        Assert.Same(turns.Player(), turns.Opponent());
    }

    [Fact]
    public void The_tutorial_level_ends_after_its_first_cycle()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 0);
        var turns = game.Turns;
        // Called without waiting for the opening, so this is the first hand-over and it starts
        // play.
        turns.NextTurn();
        Assert.True(game.Stage.IsPlay());

        turns.NextTurn();
        Assert.False(EndGameBehaviour.Is());
        // The third hand-over ends this level, where one with three markers needs the seventh.
        turns.NextTurn();

        Assert.True(EndGameBehaviour.Is());
        Assert.False(game.Stage.IsPlay());
    }

    [Fact]
    public void Unrendered_the_counter_hides_its_graphics_but_stays_active()
    {
        using var game = OpenedWithThreeMarkers();
        var counter = TurnCounterController.This!;
        // The argument includes inactive children, so the markers not shown at the moment are
        // checked too.
        var graphics = counter.GetComponentsInChildren<BrickDuel.Platform.UI.Graphic>(true);

        counter.Unrender(true);
        Assert.All(graphics, g => Assert.False(g.Enabled));
        // Only the graphics are switched off. The object stays active, and the call below brings
        // the same graphics back.
        Assert.True(counter.GameObject.ActiveSelf);

        counter.Unrender(false);
        Assert.All(graphics, g => Assert.True(g.Enabled));
    }
}
