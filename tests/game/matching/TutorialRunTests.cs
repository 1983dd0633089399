using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Storage;
using ButtonStart = BrickDuel.Game.Framework.Module._Main.ButtonStart;

namespace BrickDuel.Game.Tests.Matching;

public class TutorialRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_new_player_in_autoplay_goes_through_the_tutorial_to_the_map_at_level_2(int seed)
    {
        var prefs = new MemoryPreferences();
        using var game = new GameFixture(prefs, seed: seed);
        RandomSource.InitState(seed);
        var host = game.Host;
        game.Autoplay();

        Assert.True(host.StepUntil(() => TutorialStageBehaviour.Tutorial != null, 60), "the tutorial never opened");
        Assert.False(ViewMatching.Is());
        Assert.True(host.StepUntil(() => ViewMultiCrossGuide.Is(), 120), "the explanation never opened");
        Assert.True(host.StepUntil(() => TutorialStageBehaviour.Tutorial?.IsClear() == true, 10), "the tutorial was not cleared");
        Assert.True(host.StepUntil(() => ViewMain.Is() && TutorialStageBehaviour.Tutorial == null && LevelMap.This != null, 30),
            "the main screen did not come back over the map");

        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal(1, prefs.GetInt(GameBehaviour.STAGE_INDEX));
        Assert.Empty(host.Faults);
    }
}
