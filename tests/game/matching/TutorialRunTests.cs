/*
 * Runs the tutorial from start to finish with autoplay, and checks what a later start of the game
 * makes of the saved progress. Two GameFixtures share one MemoryPreferences in turn, which stands
 * for closing the game and starting it again: only what was saved carries over. A cleared tutorial
 * moves the stage index to 1, while one that was broken off leaves it at 0 and begins with its
 * full list of steps.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Matching;

public class TutorialRunTests
{
    private static readonly int STEPS = BrickDuel.Game.Content.Tutorial.TutorialScript.Steps.Count;

    /// <summary>
    /// The map counts as reached only when no stage is left and no scene change is under way, since
    /// the main view alone could be seen too early.
    /// </summary>
    private static bool OnTheMap() => ViewMain.Is() && GenericStageBehaviour.Generic == null && LevelMap.This != null && !SceneChanger.Is();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_new_player_in_autoplay_goes_through_the_tutorial_to_the_map_at_level_2_and_never_sees_it_again(int seed)
    {
        var prefs = new MemoryPreferences();
        using (var game = new GameFixture(prefs, seed: seed))
        {
            RandomSource.InitState(seed);
            var host = game.Host;
            game.Autoplay();

            Assert.True(host.StepUntil(() => TutorialStageBehaviour.Tutorial != null, 60), "the tutorial never opened");
            Assert.False(ViewMatching.Is());
            Assert.True(host.StepUntil(() => ViewMultiCrossGuide.Is(), 120), "the explanation never opened");
            // The comparison with true makes a tutorial that has already gone count as not
            // cleared.
            Assert.True(host.StepUntil(() => TutorialStageBehaviour.Tutorial?.IsClear() == true, 10), "the tutorial was not cleared");
            // The last drop filled a row and a column: the player scored.
            Assert.True(BrickDuel.Game.Turns.TurnController.This!.Player()!.Score() > 0);
            Assert.True(host.StepUntil(() => OnTheMap() && TutorialStageBehaviour.Tutorial == null, 30),
                "the main screen did not come back over the map");

            Assert.Equal(1, GameBehaviour.stageIndex);
            // The index is checked in the preferences too, because the second game has nothing
            // else to go by.
            Assert.Equal(1, prefs.GetInt(GameBehaviour.STAGE_INDEX));
            Assert.Empty(host.Faults);
        }

        using var again = new GameFixture(prefs, seed: seed);
        again.Autoplay();
        Assert.True(again.Host.StepUntil(() => GenericStageBehaviour.Generic != null, 60), "no stage opened");
        Assert.Null(TutorialStageBehaviour.Tutorial);
        // Index 1 is the second stage, so play continues behind the tutorial.
        Assert.Equal("Stage02", GameBehaviour.currentStage.Name);
    }

    [Fact]
    public void A_player_who_quits_in_the_middle_starts_the_tutorial_again_from_the_top()
    {
        var prefs = new MemoryPreferences();
        using (var game = new GameFixture(prefs, seed: 2))
        {
            game.Autoplay();
            // Steps leave the list as they are taken, so a count below STEPS - 4 means that at
            // least five have begun. Without a tutorial the comparison is false and the wait goes
            // on.
            Assert.True(game.Host.StepUntil(() => TutorialStageBehaviour.Tutorial?.Phases.Count < STEPS - 4, 90), "the tutorial did not get going");
        }

        using var again = new GameFixture(prefs, seed: 2);
        again.Autoplay();
        Assert.True(again.Host.StepUntil(() => TutorialStageBehaviour.Tutorial != null, 60), "the tutorial did not open again");
        Assert.Equal(0, GameBehaviour.stageIndex);
        // The list is still full because the first step is taken only after the opening delays.
        Assert.Equal(STEPS, TutorialStageBehaviour.Tutorial!.Phases.Count);
        Assert.True(again.Host.StepUntil(() => TutorialStageBehaviour.IsPhaseRunning(), 10));
        // The running step has been taken off the list, which leaves one fewer.
        Assert.Equal(STEPS - 1, TutorialStageBehaviour.Tutorial!.Phases.Count);
        Assert.IsType<TutorialPhaseCom>(TutorialStageBehaviour.Tutorial.TutorialPhase());
    }
}
