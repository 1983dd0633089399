/*
 * Drives whole stages through a fixture to check how a turn runs out, how its warnings appear and
 * how it passes to the other side. Each test opens a scene, steps until the stage is in play, then
 * advances frames or seconds and reads the turn holder, its timer and the overlays. The overlays
 * are reached through static ON, OFF, Is and This, so the order of opening and closing them within
 * a test matters. The turn alert blocks input and pauses the count, which is why time limits here
 * allow more than the bare turn time.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Tests.Turns;

public class TurnTimerTests
{
    [Fact]
    public void A_turn_raises_the_hurry_up_once_counts_down_from_5_and_hands_on_when_time_is_up()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var turns = game.Turns;
        var player = turns.Player()!;
        var timer = player.TurnTimer()!;
        float turnTime = game.Stage.m_TurnTime;
        float start = game.Time;

        // The limit has to exceed the turn time itself, because the opening alert holds the count
        // for a second.
        Assert.True(game.Game.Host.StepUntil(HurryupBehaviour.Is, turnTime + 2));
        // fTime is the time left. The warning opens on the first frame at or below the threshold,
        // so the reading may be at most 1/30 s under it.
        Assert.InRange(timer.fTime, TurnTimerBehaviour.HURRY_SECONDS - 1 / 30f, TurnTimerBehaviour.HURRY_SECONDS);
        Assert.True(timer.m_countdown!.GameObject.ActiveSelf);
        Assert.Equal("5", timer.m_countdown.Value);
        // This flag has dropped once the warning was shown, and the loop below checks that closing
        // the warning does not bring it back.
        Assert.False(timer.allowHurryup);

        // Closed early, it does not come back within the same turn.
        HurryupBehaviour.OFF();
        var shown = new List<string>();
        while (turns.Current() == player)
        {
            game.Game.Step();
            Assert.False(HurryupBehaviour.Is());
            // Only a change of the visible text is recorded, so a digit shown for many frames
            // counts once, while a skipped or returning digit would spoil the expected list.
            if (timer.m_countdown.GameObject.ActiveSelf && (shown.Count == 0 || shown[^1] != timer.m_countdown.Value))
                shown.Add(timer.m_countdown.Value);
            // Ends the loop with a failure if the turn is never handed on.
            Assert.True(game.Time - start < turnTime + 3, "the turn never ran out");
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.Same(turns.Com(), turns.Current());
        Assert.False(timer.Enabled);
        Assert.False(timer.m_countdown.GameObject.ActiveSelf);
        // The alert's one-second input block pauses the count.
        Assert.InRange(game.Time - start, turnTime + 1f - 0.05f, turnTime + 1f + 0.1f);
    }

    [Fact]
    public void The_hurry_up_never_opens_over_a_turn_alert_and_the_end_banner_closes_both()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        Assert.True(TurnAlertBehaviour.Is());

        // The alert has precedence: a request for the warning is ignored while the alert is up.
        HurryupBehaviour.ON();
        Assert.False(HurryupBehaviour.Is());

        TurnAlertBehaviour.OFF();
        game.Game.Step();
        HurryupBehaviour.ON();
        Assert.True(HurryupBehaviour.Is());
        // In the opposite order the alert still wins, by closing the open warning and taking its
        // place.
        TurnAlertBehaviour.ON();
        Assert.True(TurnAlertBehaviour.Is());
        Assert.False(HurryupBehaviour.Is());

        EndGameBehaviour.ON();
        Assert.True(EndGameBehaviour.Is());
        Assert.False(TurnAlertBehaviour.Is());
    }

    // The turn banners open over the card of the side on turn, never over the board, whose
    // cleared lines and departing points must stay in sight.
    [Theory]
    [InlineData("Stage02")]
    [InlineData("Stage10")]
    public void The_turn_banners_sit_over_the_card_of_the_side_on_turn_clear_of_the_board(string scene)
    {
        using var game = new StageFixture();
        game.Open(scene, 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var grid = game.Grid;
        // Half the rows is the distance from the middle to the board's edge in world units, then
        // scaled to canvas units. Ten rows would put the edge 5 world units up.
        float boardTop = grid.Rows() / 2f * BrickDuel.Game.Content.Stages.StageLayout.CanvasPerWorld;

        void Check(BrickDuel.Platform.Objects.Behaviour overlay, bool player)
        {
            var place = (BrickDuel.Platform.UI.RectTransform)overlay.Transform.Find("Place")!;
            Assert.Equal(BrickDuel.Game.Content.Turns.BannerPlacement.CardCentre(player), place.AnchoredPosition);
            float halfHeight = place.SizeDelta.Y * place.LocalScale.Y / 2f;
            // The absolute value lets one formula serve cards above and below the middle. A banner
            // centred at -400 with a half height of 100 has its inner edge 300 from the middle.
            float inner = MathF.Abs(place.AnchoredPosition.Y) - halfHeight;
            Assert.True(inner > boardTop, $"the banner reaches {inner} from the middle, the board {boardTop}");
        }

        game.Game.Step();
        Check(TurnAlertBehaviour.This!, true);
        game.Turns.NextTurn();
        game.Game.Step();
        Check(TurnAlertBehaviour.This!, false);
        // The alert has to be gone first, since the warning would not open over it.
        TurnAlertBehaviour.OFF();
        game.Game.Step();
        HurryupBehaviour.ON();
        game.Game.Step();
        Check(HurryupBehaviour.This!, false);
    }

    // In the last seconds the timer's colour blinks three half-periods a second: white while
    // (game time x 3) mod 2 is below 1, its own colour for the rest.
    [Fact]
    public void The_timer_blinks_white_with_a_period_of_two_thirds_of_a_second_in_the_last_seconds()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var timer = game.Turns.Player()!.TurnTimer()!;
        Assert.NotNull(timer.m_color);
        Assert.True(game.Game.Host.StepUntil(HurryupBehaviour.Is, game.Stage.m_TurnTime + 2));

        int white = 0, own = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Game.Step();
            // k runs from 0 to 2 in two thirds of a second. At 10.2 s it is 0.6, so white is
            // expected; at 10.5 s it is 1.5, so the timer's own colour is.
            float k = BrickDuel.Platform.Time.GameTime.Time * 3f % 2f;
            // Frames right at a change are left out: the colour was set from that frame's own time.
            if (MathF.Abs(k - 1f) < 0.15f || k < 0.15f || k > 1.85f) continue;
            bool isWhite = timer.m_color.Color == BrickDuel.Platform.Maths.Color.White;
            Assert.Equal(k < 1f, isWhite);
            if (isWhite) white++;
            else own++;
        }
        // Without both counts the loop could pass having skipped every frame or seen one colour
        // only.
        Assert.True(white > 0 && own > 0);
    }

    [Fact]
    public void A_turn_alert_blocks_the_interface_for_one_second()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));

        // The first turn's alert is already up when play begins, so the block is measured from
        // here.
        Assert.False(UserInterface.active);
        float blocked = game.SecondsUntil(() => UserInterface.active, 3);

        Assert.InRange(blocked, 1f - 0.05f, 1f + 0.05f);
    }

    // The alert stays up a little longer than its 1 s input block; a hand-over in that tail is
    // announced all the same, for the participant who now has the turn, with its own input block.
    [Fact]
    public void A_hand_over_while_the_last_alert_fades_gets_its_own_alert_and_input_block()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var turns = game.Turns;
        Assert.True(turns.IsPlayer());
        // 1.1 s is past the input block but still within the alert's life, as the next checks
        // confirm.
        game.Game.Host.StepSeconds(1.1);
        var old = TurnAlertBehaviour.This;
        Assert.NotNull(old);
        Assert.True(UserInterface.active);

        turns.NextTurn();
        game.Game.Step();

        var alert = TurnAlertBehaviour.This;
        Assert.NotNull(alert);
        // A new instance shows that the fading alert was replaced, not merely left up with its old
        // text.
        Assert.NotSame(old, alert);
        Assert.False(alert.m_player_turn!.ActiveSelf);
        Assert.True(alert.m_com_turn!.ActiveSelf);
        Assert.False(UserInterface.active);
        // The lower bound is looser than for a plain alert because the step after the hand-over
        // has already used some of the second.
        Assert.InRange(game.SecondsUntil(() => UserInterface.active, 3), 1f - 0.1f, 1f + 0.05f);
    }

    [Fact]
    public void In_the_tutorial_the_bar_stays_full_and_the_turn_never_runs_out()
    {
        using var game = new StageFixture();
        game.Open("Tutorial01");
        var turns = game.Turns;
        // The player's first step: the computer has played its scripted move.
        Assert.True(game.Game.Host.StepUntil(() => turns.IsPlayer() && BrickDuel.Game.Matching.TutorialStageBehaviour.IsPhaseRunning(), 20));
        var holder = turns.Current()!;

        // An ordinary turn ends about one second after its turn time, so this wait would outlast
        // it.
        game.Game.Host.StepSeconds(game.Stage.m_TurnTime + 2);

        Assert.Same(holder, turns.Current());
        Assert.Equal(1f, holder.TurnTimer()!.FillAmount()!.Get());
    }

    [Fact]
    public void A_hand_over_discards_the_old_holders_unfinished_drawing()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var pad = BrickDuel.Game.Drawing.PlayerDrawPanelController.Player!;
        // Both squares must be accepted, or the pad would be empty anyway and the checks below
        // would prove nothing.
        Assert.True(pad.ON(pad.GetSquare(0)));
        Assert.True(pad.ON(pad.GetSquare(1)));

        // No frame is stepped afterwards: the drawing has to be gone by the time this call
        // returns.
        game.Turns.NextTurn();

        Assert.Empty(pad.Drawes);
        Assert.Null(pad.Current());
    }
}
