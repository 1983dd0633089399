using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

// Level arithmetic: the one growing stage index mapped onto the stages of the level table. The
// flag cut asks for the value folded into the stage range.
public partial class GameBehaviour
{
    /// <summary>The stages before this index are played once; the stages from it on repeat after the last one.</summary>
    public const int REPEAT_FROM_INDEX = 10;

    /// <summary>
    /// The highest stored index played as it stands: far beyond any real progress, and far enough
    /// below the top of the integers that advancing never wraps round to the tutorial.
    /// </summary>
    public const int LAST_PLAYABLE_INDEX = 999_999;

    /// <summary>A stored index, brought into 0 to <see cref="LAST_PLAYABLE_INDEX"/> with a log line when a damaged or edited file put it outside.</summary>
    public static int GetStoredIndex(string key)
    {
        int stored = Preferences.GetInt(key);
        int index = Math.Clamp(stored, 0, LAST_PLAYABLE_INDEX);
        if (index != stored)
            Log.Warning("\"" + key + "\" holds " + stored + ", outside the playable 0 to " + LAST_PLAYABLE_INDEX + "; playing " + index + ".");
        return index;
    }

    // The fixed scenes that precede the stages in the build list.
    internal const int FixedScenes = (int)SceneLevel.Stage;

    public static int GetStageIndex(bool cut = false) => cut ? Fold(stageIndex, GetEndStageIndex()) : stageIndex;

    public static int GetLevelIndex(bool cut = false) => GetStageIndex(cut);

    public static int GetCombineLevelIndex(bool cut = false) => GetStageIndex(cut);

    public static int GetStageNumber(bool cut = false) => GetStageIndex(cut) + 1;

    public static int GetLevelNumber(bool cut = false) => GetStageIndex(cut) + 1;

    public static int GetCombineLevelNumber(bool cut = false) => GetStageIndex(cut) + 1;

    public static int GetAnalyLevelNumber(bool cut = false) => GetStageIndex(cut) + 1;

    /// <summary>The number of stages: the level table's size, or the stage scenes of the build list without a table.</summary>
    public static int GetEndStageIndex() =>
        LevelBase.Count > 0 ? LevelBase.Count : (Engine.Current?.Scenes.Registry.Count ?? 0) - FixedScenes;

    public static int GetEndLevelIndex() => GetEndStageIndex();

    public static int GetEndStageNumber() => GetEndStageIndex() + 1;

    public static int GetEndLevelNumber() => GetEndStageIndex() + 1;

    /// <summary>
    /// The stage that a level index plays: itself within the table; past the end, the stages from
    /// <see cref="REPEAT_FROM_INDEX"/> on over and over, so the tutorial and the first stages never return.
    /// </summary>
    public static int GetLoadLevelIndex(int index)
    {
        int n = GetEndStageIndex();
        if (index < n || n <= REPEAT_FROM_INDEX) return Fold(index, n);
        return (index - REPEAT_FROM_INDEX) % (n - REPEAT_FROM_INDEX) + REPEAT_FROM_INDEX;
    }

    /// <summary>The stage index to load, never below 0.</summary>
    public static int GetStageSceneIndex(bool cut = false) => Math.Max(0, cut ? GetLoadLevelIndex(stageIndex) : stageIndex);

    /// <summary>This game has no tutorial levels in the level count: the level label never shows "TUTORIAL".</summary>
    public static bool IsTutorial() => false;

    public static bool IsTutorial(int index) => false;

    public static bool IsClearTutorial() => true;

    public static Scene GetCurrentStageScene() => currentStage;

    public static void SetCurrentScene(Scene scene) => currentStage = scene;

    // Without any stage there is nothing to fold into.
    private static int Fold(int index, int n) => n <= 0 ? index : index % n;
}
