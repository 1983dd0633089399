using BrickDuel.Game.Framework;
using ButtonStart = BrickDuel.Game.Framework.Module._Main.ButtonStart;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// The whole loop from a cold start: the main screen over the level map, a tap on start through
/// the pointer, the match search, the duel played in autoplay, the result, back to the map, and
/// the next level, twice over.
/// </summary>
public class GameLoopTests(ITestOutputHelper output)
{
    private static readonly string[] MenuScenes = ["Startup", "MainUI", "Main", "LevelMap"];

    [Fact]
    public void Levels_from_the_start_button_in_autoplay_store_the_progress_and_leave_nothing_behind()
    {
        var prefs = new MemoryPreferences();
        using var game = new GameFixture(prefs, seed: 5);
        RandomSource.InitState(5);
        var host = game.Host;
        int? menuObjects = null;

        for (int level = 0; level < 3; level++)
        {
            Assert.True(host.StepUntil(MenuSettled, 20), $"level {level}: the main screen never settled");
            Assert.Equal(MenuScenes, LoadedSceneNames(game));
            // Every canvas is still drawn by its own camera: one lost with the stage it was made
            // beside would leave its canvas drawn over everything else.
            Assert.All(CanvasBehaviour.Canvases, c => Assert.False(c.Canvas!.IsOverlay, c.Name + " lost its camera"));
            int index = GameBehaviour.stageIndex;
            int objects = LiveObjects(game);
            output.WriteLine($"level {level}: index {index}, {objects} objects on the main screen");
            // From the third level on the map also shows the previous level's marker with the trail
            // that leads to it (the first marker has none).
            if (index > 1)
            {
                menuObjects ??= objects;
                Assert.Equal(menuObjects, objects);
            }

            // The first tap is the test's own; the autoplayer takes over from the match search on.
            host.Click(Ui.Centre(ButtonStart.This));
            if (level == 0) game.Autoplay();
            Assert.True(host.StepUntil(() => GenericStageBehaviour.Generic != null, 5), "no stage");
            host.Step();
            Assert.Equal(TutorialStageBehaviour.Tutorial == null, ViewMatching.Is());
            string stage = GameBehaviour.currentStage.Name;
            Assert.Equal(LevelBase.GetSceneName(GameBehaviour.GetStageSceneIndex(true)), stage);
            Assert.Equal(["Startup", "MainUI", "Main", stage], LoadedSceneNames(game));

            Assert.True(host.StepUntil(() => GenericStageBehaviour.Generic?.IsComplete() == true, 600), stage + " never ended");
            bool cleared = GenericStageBehaviour.Generic!.IsClear();
            Assert.True(host.StepUntil(() => ViewClear.This != null || ViewFailed.This != null, 30), "no result view");
            Assert.True(host.StepUntil(() => ViewMain.Is(), 10), "the result never led back to the main screen");

            int expected = cleared ? index + 1 : index;
            Assert.Equal(expected, GameBehaviour.stageIndex);
            Assert.Equal(expected, prefs.GetInt(GameBehaviour.STAGE_INDEX));
            output.WriteLine($"level {level}: {stage} {(cleared ? "cleared" : "failed")}");
        }

        Assert.True(host.StepUntil(MenuSettled, 20));
        Assert.Equal(MenuScenes, LoadedSceneNames(game));
        Assert.Equal(menuObjects, LiveObjects(game));
        Assert.Empty(host.Faults);
    }

    // The main screen with its map at rest, the stage gone and no transition left.
    private static bool MenuSettled() =>
        ViewMain.Is() && ButtonStart.This is { Enabled: true } && LevelMap.This != null && !LevelMap.IsAction()
        && !SceneChanger.Is() && !ViewLoading.Is() && ViewClear.This == null && ViewFailed.This == null
        && GenericStageBehaviour.Generic == null;

    private static List<string> LoadedSceneNames(GameFixture game)
    {
        var names = new List<string>();
        foreach (var scene in game.Engine.Scenes.LoadedScenes) names.Add(scene.Name);
        return names;
    }

    private static int LiveObjects(GameFixture game)
    {
        int n = 0;
        foreach (var scene in game.Engine.Scenes.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects())
                n += Count(root.Transform);
        return n;
    }

    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
