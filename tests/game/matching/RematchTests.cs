/*
 * Plays a level up to the end of its search, restarts it as a rematch and checks that the
 * opponent's name and flag are unchanged. The rematch mark must be set before StageRestart,
 * because opening the stage reads and clears it.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Tests.Framework.Flow;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Matching;

public class RematchTests
{
    [Fact]
    public void A_rematch_restarts_the_level_against_the_same_opponent_without_a_search()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GameBehaviour.STAGE_INDEX, 3);
        using var game = Flow.MainScreen(prefs);
        ApplicationBehaviourBase.This!.Game!.StageLoad();
        Flow.UntilStage(game);
        // The identity keeps changing until the search closes, so it may be read only after this.
        Assert.True(game.Host.StepUntil(() => !ViewMatching.Is(), 5));
        var first = GenericStageBehaviour.Generic;
        var (name, flag) = Opponent();
        Assert.False(string.IsNullOrEmpty(name));

        InterfaceEventListener.Rematch(true);
        GameBehaviour.StageRestart(true);
        // The reference can be empty between the two stages, so the wait needs one that exists and
        // is not the old one.
        Assert.True(game.Host.StepUntil(() => GenericStageBehaviour.Generic != null && GenericStageBehaviour.Generic != first, 5));
        game.Step(2);

        Assert.False(ViewMatching.Is());
        Assert.Equal((name, flag), Opponent());
        Assert.False(InterfaceEventListener.IsRematch());
    }

    private static (string? Name, object? Flag) Opponent()
    {
        var hosts = HostController.This;
        Assert.NotNull(hosts);
        return (hosts!.GetComHostName(), hosts.GetComFlagSprite());
    }
}
