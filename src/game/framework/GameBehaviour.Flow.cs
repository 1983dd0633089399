using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

// Moving between the main screen and the stages, each move behind a captured-screen transition.
public partial class GameBehaviour
{
    /// <summary>Where the stage index is kept between runs.</summary>
    public const string STAGE_INDEX = "StageIndex";

    /// <summary>Loads the stage of the current index, by name from the level table, else by build index.</summary>
    public void StageLoad()
    {
        if (LevelBase.IsABTest)
        {
            m_currentStageName = LevelBase.GetSceneName(GetStageSceneIndex(true)) ?? "";
            SceneChanger.ON(funcStageLoad_Uncurrentstage, m_currentStageName, null);
        }
        else
        {
            SceneChanger.ON(funcStageLoad_Uncurrentstage, (SceneLevel)((int)SceneLevel.Stage + GetStageSceneIndex(true)), null);
        }
    }

    /// <summary>Unloads the stage that is loaded, if any, then loads the one in wParam.</summary>
    public void funcStageLoad_Uncurrentstage(object? wParam, object? lParam) =>
        LibraryBase.UnloadScene(currentStage, funcStageLoad_UncurrentstageEnd, wParam, lParam);

    /// <summary>Loads the scene in wParam (a build index, a scene level or a name) beside the others.</summary>
    public void funcStageLoad_UncurrentstageEnd(object? wParam, object? lParam)
    {
        switch (wParam)
        {
            case SceneLevel level:
                LibraryBase.LoadScene((int)level, funcStageLoadEnd, null, lParam);
                break;
            case int buildIndex:
                LibraryBase.LoadScene(buildIndex, funcStageLoadEnd, null, lParam);
                break;
            case string name:
                LibraryBase.LoadScene(name, funcStageLoadEnd, null, lParam);
                break;
        }
    }

    /// <summary>A stage has loaded: it becomes the current and active scene, input and time run, the transition ends.</summary>
    public void funcStageLoadEnd(object? wParam, object? lParam)
    {
        if (wParam is not Scene scene) return;
        currentStage = scene;
        LibraryBase.ActiveScene(scene);
        UserInterface.active = true;
        CTime.Set(1f);
        SceneChanger.OFF();
    }

    /// <summary>Reloads the current stage scene; the flag is not used.</summary>
    public static void StageRestart(bool failed)
    {
        if (GameComponent() is { } game) SceneChanger.ON(game.funcStageRestart1, null, null);
    }

    public void funcStageRestart1(object? wParam, object? lParam)
    {
        // Forgotten first: an unload of nothing goes on at once, and the reload may complete at once too.
        var stage = currentStage;
        currentStage = default;
        LibraryBase.UnloadScene(stage, funcStageRestart2, m_currentStageName, null);
    }

    /// <summary>Loads the stage named in wParam; without a name, the stage of the current index.</summary>
    public void funcStageRestart2(object? wParam, object? lParam)
    {
        if (wParam is string { Length: > 0 } name) LibraryBase.LoadScene(name, funcStageLoadEnd, null, null);
        else if (LevelBase.IsABTest) LibraryBase.LoadScene(LevelBase.GetSceneName(GetStageSceneIndex(true)), funcStageLoadEnd, null, null);
        else LibraryBase.LoadScene((int)SceneLevel.Stage, funcStageLoadEnd, null, null);
    }

    /// <summary>Advances the stage index and stores it at once.</summary>
    public static void NextStageIndex()
    {
        stageIndex++;
        Preferences.SetInt(STAGE_INDEX, stageIndex);
    }

    /// <summary>Advances to the next level with input blocked; the first levels, or every level without the map's scroll, load at once.</summary>
    public static void NextStage(bool allowCampTranslate)
    {
        UserInterface.Set(false);
        NextStageIndex();
        if (!allowCampTranslate || GetLevelNumber() <= 2) GameComponent()?.StageLoad();
    }

    /// <summary>Unloads the current stage scene when one is loaded.</summary>
    public static void CurrentStageUnload()
    {
        if (currentStage.IsLoaded) LibraryBase.UnloadScene(currentStage, null, null, null);
    }

    /// <summary>Loads the challenge scene beside the current stage; the index is not used.</summary>
    public static void ChallengeLoad(int index)
    {
        if (GameComponent() is { } game) SceneChanger.ON(game.funcStageLoad_UncurrentstageEnd, SceneLevel.Challenge, null);
    }

    private static GameBehaviour? GameComponent()
    {
        var game = ApplicationBehaviourBase.This?.Game;
        return game == null ? null : game;
    }
}
