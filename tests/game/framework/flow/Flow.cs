using BrickDuel.Game.Framework;
using BrickDuel.Game.Framework.Module._Main;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework.Flow;

/// <summary>The real game booted to its main screen, with the level map settled behind it.</summary>
internal static class Flow
{
    public static GameFixture MainScreen(IPreferences? preferences = null)
    {
        var game = new GameFixture(preferences);
        Assert.True(game.Host.StepUntil(() => ViewMain.Is() && LevelMap.This != null && ButtonStart.This != null, 6), "the main screen never came up");
        game.Step();
        return game;
    }

    /// <summary>Steps until a stage has loaded and run its first frame.</summary>
    public static void UntilStage(GameFixture game)
    {
        Assert.True(game.Host.StepUntil(() => GenericStageBehaviour.Generic != null, 5), "no stage loaded");
        game.Step();
    }

    public static int LoadedStages(GameFixture game)
    {
        int n = 0;
        foreach (var scene in game.Engine.Scenes.LoadedScenes)
            if (!InterfaceEventListener.IsFrameworkScene(scene.Name)) n++;
        return n;
    }
}
