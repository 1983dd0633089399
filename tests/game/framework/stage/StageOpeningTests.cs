/*
 * Checks who gets the first turn when a stage opens, and what opening and closing a stage do to
 * the shared state. StageFixture opens a scene and lets the tests read the message queued for
 * Turns.funcNextTurn, whose wParam carries the side that is to move. The first-turn choice depends
 * on the level index and on a remembered failure, so those tests set preferences or Memorize
 * before opening. The remaining tests look at the interface and at the static stage references,
 * which are set by Open and must be empty again after Close.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework.Stage;

public class StageOpeningTests
{
    // scene, level index, remembered "FirstTurn", whether the computer opens
    [Theory]
    [InlineData("Stage02", 0, null, false)]    // level index 0 played on another stage still opens with the player
    [InlineData("Stage02", 1, null, false)]
    [InlineData("Stage03", 2, null, true)]
    [InlineData("Stage03", 2, "2", false)]     // the retry of a failed level opens with the player
    [InlineData("Stage03", 2, "4", true)]      // a failure remembered for another level does not count
    [InlineData("Stage05", 4, null, true)]
    [InlineData("Stage06", 5, null, false)]
    [InlineData("Stage11", 30, null, true)]    // past the last stage the level index decides, not the stage
    [InlineData("Stage12", 31, null, false)]
    public void The_first_turn_goes_by_the_level_index(string scene, int level, string? firstTurn, bool computer)
    {
        // The preferences are filled before the fixture is built, so that the remembered level is
        // there when the stage opens.
        var prefs = new MemoryPreferences();
        if (firstTurn is not null) prefs.SetString("Memorize.FirstTurn", firstTurn);
        using var game = new StageFixture(prefs);

        game.Open(scene, level);

        var opening = game.Queued(game.Turns.funcNextTurn);
        Assert.NotNull(opening);
        // The delay counts down while the fixture steps, so up to two frames of 1/60 s may already
        // be gone when it is read.
        Assert.InRange(opening.delay, GenericStageBehaviour.OPENING_DELAY - 2 / 60f, GenericStageBehaviour.OPENING_DELAY);
        Assert.Null(opening.lParam);
        // A null wParam stands for the player's opening; the computer is named by its own object.
        if (computer) Assert.Same(game.Turns.Com(), opening.wParam);
        else Assert.Null(opening.wParam);
    }

    [Fact]
    public void A_failed_level_is_retried_with_the_player_and_once_cleared_the_computer_opens_again()
    {
        using var game = new StageFixture();

        game.Open("Stage03");
        Assert.Same(game.Turns.Com(), game.Queued(game.Turns.funcNextTurn)!.wParam);
        Assert.True(game.Stage.Failed(2.35f, false));
        // What the failed view stores when it opens.
        Memorize.Set(GenericStageBehaviour.FIRST_TURN, LevelBase.GetCurrentLevelIndex().ToString(), true);
        game.Close();

        // The same fixture keeps its preferences across Close, so the level index stored above
        // meets the same level again and turns the opening over to the player.
        game.Open("Stage03");
        Assert.Null(game.Queued(game.Turns.funcNextTurn)!.wParam);
        Assert.True(game.Stage.Clear(2.35f, false));
        // What the clear view removes when it opens.
        Memorize.Remove(GenericStageBehaviour.FIRST_TURN);
        Assert.False(Memorize.Is(GenericStageBehaviour.FIRST_TURN));
        game.Close();

        game.Open("Stage03");
        Assert.Same(game.Turns.Com(), game.Queued(game.Turns.funcNextTurn)!.wParam);
    }

    [Fact]
    public void The_first_run_readies_the_interface_and_reports_the_level_start()
    {
        using var game = new StageFixture();

        game.Open("Stage04");

        // The reported number is one above the level index: Stage04 has index 3 and is level 4.
        Assert.True(game.Game.Host.LogSink.Contains("Publisher: level 4 started"));
        Assert.Equal("SCORE 0", InterfaceEventListener.This!.m_score!.Value);
        Assert.False(game.Game.IsLoaded("LevelMap"));
        Assert.Same(game.Stage, StageBehaviour.This);
        Assert.Same(game.Stage, StageBehaviourBase.Base);
        // The opening turn is still queued at this point, so the stage is loaded but not yet in
        // play.
        Assert.False(game.Stage.IsPlay());
    }

    [Fact]
    public void The_opening_puts_the_stage_into_play_and_hides_the_menu()
    {
        using var game = new StageFixture();
        game.Open("Stage02");
        var menu = InterfaceEventListener.This!.m_main_screen!;
        var play = InterfaceEventListener.This!.m_play_screen!;
        Assert.True(menu.ActiveSelf);

        // SecondsUntil steps the game until the condition holds; the time it returns does not
        // matter here.
        game.SecondsUntil(() => game.Stage.IsPlay());

        Assert.False(menu.ActiveSelf);
        Assert.True(play.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_stage_releases_every_reference()
    {
        using var game = new StageFixture();
        game.Open("Stage02");

        game.Close();

        // These references are static and outlive the scene, so one left behind would make a
        // closed stage look open to code that tests them for null.
        Assert.Null(StageBehaviourBase.Base);
        Assert.Null(StageBehaviour.This);
        Assert.Null(GenericStageBehaviour.Generic);
    }
}
