using BrickDuel.Game.Framework.Module._Main;
using BrickDuel.Game.Metagame;
using ButtonStart = BrickDuel.Game.Framework.Module._Main.ButtonStart;
using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The main view ("Main"): the level and the start button over the level map. It brings the map
/// up when it opens and, at its first run, unloads the stage that was played; a stage closes it.
/// </summary>
public class ViewMain : SingleViewBehaviour<ViewMain>
{
    public const string TEMPLATE = "Main";

    /// <summary>Written to the log when the main view first runs.</summary>
    public const string READY = "Main screen ready";

    protected override void Awake()
    {
        base.Awake();
        if (!IsLevelMapLoading()) LibraryBase.LoadScene((int)SceneLevel.LevelMap, null, null, null);
        ViewFailed.OFF();
        ViewClear.OFF();
    }

    protected override void Start()
    {
        GameBehaviour.CurrentStageUnload();
        int i = LevelBase.GetCurrentLevelIndex();
        bool cleared = Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR);
        // Until the map has scrolled on, the button still belongs to the level just cleared.
        ButtonStart.ShowLabel(cleared ? i - 1 : i);
        Log.Info(READY);
    }

    /// <summary>Opens the main view unless it is open.</summary>
    public static void ON() => Open(TEMPLATE);

    // A map already on its way (a result view asked for it this frame) is not loaded twice.
    // The build-index query answers for a scene still loading as well as for a loaded one.
    private static bool IsLevelMapLoading() =>
        Engine.Current?.Scenes.GetSceneByBuildIndex((int)SceneLevel.LevelMap).IsValid == true;
}
