using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The level table: the stage scenes by name, in play order. While it holds names the stages are
/// loaded by name; an empty table makes the flow fall back to build indexes.
/// </summary>
public class LevelBase
{
    public static readonly List<string> Levels = [];

    protected LevelBase() { }

    /// <summary>Fills the table once at start-up; the argument is kept for other tables and not read.</summary>
    public static void Initialize(int nIndex = 0) => Level.Default();

    /// <summary>Appends a scene name; an empty one is ignored.</summary>
    public static void Set(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        Levels.Add(name);
    }

    public static bool IsABTest => Levels.Count > 0;

    public static int Count => Levels.Count;

    /// <summary>The scene name for any index, wrapping in both directions; nothing for an empty table.</summary>
    public static string? GetSceneName(int value)
    {
        int size = Levels.Count;
        if (size == 0) return null;
        while (value < 0) value += size;
        return Levels[value % size];
    }

    /// <summary>The first index of the name in the table, or −1.</summary>
    public static int GetLevelFromSceneName(string? name)
    {
        int index = name is null ? -1 : Levels.IndexOf(name);
        Log.Info("Level " + name + " : " + index);
        return index;
    }

    /// <summary>The level the player is on; folded into the stage range with <paramref name="cut"/>.</summary>
    public static int GetCurrentLevelIndex(bool cut = false) =>
        ApplicationBehaviourBase.This is null ? 0 : GameBehaviour.GetCombineLevelIndex(cut);
}
