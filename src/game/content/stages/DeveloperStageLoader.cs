using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// A developer's shortcut to one stage: once the start-up has settled on the main screen, loads
/// the stage scene additively and completes the load as the level flow does, so that a stage can
/// be looked at and played without going through the menus.
/// </summary>
public sealed class DeveloperStageLoader : Behaviour
{
    /// <summary>How long to wait for the level map before loading anyway.</summary>
    public const float MAP_WAIT = 5f;

    public string m_sceneName = "";

    private float _waited;

    /// <summary>
    /// Asks for the stage to be loaded once the game has started; false (with a log line) for a
    /// name that is not a stage of the table.
    /// </summary>
    public static bool Request(string sceneName)
    {
        if (StageTable.Find(sceneName) is null)
        {
            Log.Warning("No stage \"" + sceneName + "\"; the stages are Tutorial01 and Stage02 to Stage30.");
            return false;
        }
        var go = new GameObject("DeveloperStageLoader");
        go.AddComponent<DeveloperStageLoader>().m_sceneName = sceneName;
        return true;
    }

    // The stage is loaded as from the start button: the main screen is up and its level map
    // loaded. The loading screen is cut short on the way.
    protected override void Update()
    {
        if (ApplicationBehaviourBase.This is not { isStartup: true }) return;
        if (!LibraryBase.IsScene((int)SceneLevel.Main)) return;
        if (ViewLoading.Is())
        {
            ViewLoading.OFF();
            return;
        }
        // Until the listener has opened the menu the first time; after a stage there may be no menu.
        if (!ViewMain.Is() && !GameBehaviour.currentStage.IsValid) return;
        _waited += GameTime.UnscaledDeltaTime;
        if (ViewMain.Is() && !LibraryBase.IsScene((int)SceneLevel.LevelMap) && _waited < MAP_WAIT) return;
        Load(m_sceneName);
        Destroy(GameObject);
        Enabled = false;
    }

    /// <summary>Loads the stage at once, playing it as its level of the table; it completes as a stage load of the level flow.</summary>
    public static bool Load(string sceneName)
    {
        int level = LevelBase.GetLevelFromSceneName(sceneName);
        if (level < 0) level = IndexOf(sceneName);
        if (level < 0) return false;
        var game = ApplicationBehaviourBase.This?.Game;
        if (game == null) return false;
        GameBehaviour.stageIndex = level;
        game.m_currentStageName = sceneName;
        Log.Info("Developer stage: " + sceneName);
        return LibraryBase.LoadScene(sceneName, game.funcStageLoadEnd, null, null);
    }

    private static int IndexOf(string sceneName)
    {
        var rows = StageTable.Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Scene == sceneName) return i;
        return -1;
    }
}
