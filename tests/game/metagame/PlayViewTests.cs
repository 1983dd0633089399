/*
 * Checks the views shown around a level in play: the time text, the pause under a finish or
 * game-over popup, the prompt that starts the level, and the tip. Tests that need a running game
 * build their own MetaFixture, open a view with its static ON, read the live instance from This
 * and close it with OFF. Game time moves on through the fixture's Step and Seconds, so a test
 * steps after an OFF before it looks at the result.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Tests.Metagame;

public class PlayViewTests
{
    /// <summary>
    /// Fractions are cut off, not rounded, so 59.99 stays at 00:59. Minutes do not roll over into
    /// hours: 3605 is 60 × 60 + 5 and reads 60:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3605f, "60:05")]
    public void Play_time_shows_whole_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, ViewPlay.FormatTime(seconds));

    [Fact]
    public void Game_time_stands_still_while_a_finish_or_game_over_popup_exists()
    {
        using var f = new MetaFixture();
        ViewFinish.ON();
        // Read with no step after ON, so the popup has to stop the time at once; the return to 1
        // is checked after one step.
        Assert.Equal(0f, CTime.Get());
        ViewFinish.OFF();
        f.Step();
        Assert.Equal(1f, CTime.Get());

        ViewGameover.ON();
        Assert.Equal(0f, CTime.Get());
        ViewGameover.OFF();
        f.Step();
        Assert.Equal(1f, CTime.Get());
    }

    [Fact]
    public void The_finish_popup_shows_the_stage_play_time()
    {
        using var f = new MetaFixture();
        var stage = f.Stage();
        // Set before ON, because the text is read straight after opening. 125.4 is 2 × 60 + 5.4,
        // shown as 02:05.
        stage.fPlayTime = 125.4f;
        ViewFinish.ON();
        Assert.Equal("02:05", ViewFinish.This!.m_time!.GetValue());
    }

    [Fact]
    public void A_tap_on_empty_space_starts_the_level_once_the_stage_is_up_for_a_moment()
    {
        using var f = new MetaFixture();
        var stage = f.Stage();
        ViewTabToStart.ON();
        ViewTop.ON();
        f.Step();
        var empty = Ui.FromCanvas(new System.Numerics.Vector2(0, 150));

        // This tap comes one step after the prompt opened, still within START_GUARD, so it must
        // neither start the level nor remove the prompt.
        f.Game.Host.Click(empty);
        Assert.False(stage.isPlay);
        Assert.True(ViewTabToStart.This!.GameObject.ActiveSelf);

        f.Seconds(ViewTabToStart.START_GUARD);
        // The guard is over now, yet a tap that lands on a button belongs to that button and must
        // not start the level.
        f.Game.Host.Click(Ui.Centre(GameObjectNamed("ButtonConfig")));
        Assert.False(stage.isPlay);
        BrickDuel.Game.Framework.ViewConfig.OFF();
        f.Step();

        f.Game.Host.Click(empty);
        Assert.True(stage.isPlay);
        // The stage's start puts the prompt away.
        f.Step();
        Assert.Null(ViewTabToStart.This);
    }

    [Fact]
    public void The_space_key_starts_the_level_too()
    {
        using var f = new MetaFixture();
        var stage = f.Stage();
        ViewTabToStart.ON();
        f.Seconds(0.2);
        f.Game.Host.PressKey(KeyCode.Space);
        Assert.True(stage.isPlay);
    }

    [Fact]
    public void The_prompt_blinks_one_second_in_two()
    {
        using var f = new MetaFixture();
        f.Stage();
        ViewTabToStart.ON();
        f.Step();
        var prompt = TabToStartBehaviour.This!;
        Assert.NotEmpty(prompt.Graphics);
        // Shown and Hidden are not opposites: both are false when the graphics disagree, so the
        // prompt has to switch as a whole. TrueForAll is true on an empty list, which is why the
        // list is checked first.
        bool Shown() => prompt.Graphics.TrueForAll(g => g.Enabled);
        bool Hidden() => prompt.Graphics.TrueForAll(g => !g.Enabled);
        for (int i = 0; i < 4; i++)
        {
            f.Step();
            // The time is read after the step, so it belongs to the frame that set the graphics.
            // At 2.3 the remainder is 0.3 and the prompt is hidden; at 3.3 it is 1.3 and the
            // prompt shows. Four samples about half a second apart reach both halves.
            bool firstHalf = BrickDuel.Platform.Time.GameTime.Time % 2f < 1f;
            Assert.True(firstHalf ? Hidden() : Shown());
            f.Seconds(0.5);
        }
    }

    [Fact]
    public void The_tip_goes_by_itself_after_three_seconds()
    {
        using var f = new MetaFixture();
        ViewTip.ON();
        Assert.NotNull(ViewTip.This);
        // 2.9 and then 0.2 more put the two checks on either side of the three seconds.
        f.Seconds(2.9);
        Assert.NotNull(ViewTip.This);
        f.Seconds(0.2);
        Assert.Null(ViewTip.This);
    }

    private static BrickDuel.Platform.Objects.GameObject GameObjectNamed(string name) => Ui.Find(name);
}
