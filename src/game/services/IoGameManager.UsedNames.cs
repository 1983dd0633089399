using System.Globalization;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Services;

// Which list names are used up, kept in the preferences so that a restart does not repeat them.
public partial class IoGameManager
{
    public const string USED_NAME_MAKE = "UsedNameMake";
    public const string USED_NAME_GENERATED = "UsedNameGenerated";

    public static List<int>? unusedNameMake;
    public static List<int>? unusedNameGenerated;

    /// <summary>The used indices of the prepared names, in the order of use, joined by ",".</summary>
    public static string UsedNameMake
    {
        get => Preferences.GetString(USED_NAME_MAKE);
        set => Preferences.SetString(USED_NAME_MAKE, value ?? "");
    }

    /// <summary>The same for the further names.</summary>
    public static string UsedNameGenerated
    {
        get => Preferences.GetString(USED_NAME_GENERATED);
        set => Preferences.SetString(USED_NAME_GENERATED, value ?? "");
    }

    /// <summary>The prepared names not used yet; all of them again once every one was used.</summary>
    public static List<int> UnusedNameMake => Unused(ref unusedNameMake, EnglishNamesMake, USED_NAME_MAKE);

    public static List<int> UnusedNameGenerated => Unused(ref unusedNameGenerated, EnglishNamesGenerated, USED_NAME_GENERATED);

    public static void AddUsedNameMake(int index) => AddUsed(UnusedNameMake, USED_NAME_MAKE, index);

    public static void AddUsedNameGenerated(int index) => AddUsed(UnusedNameGenerated, USED_NAME_GENERATED, index);

    private static List<int> Unused(ref List<int>? unused, List<string>? names, string key)
    {
        int count = names == null ? 0 : names.Count;
        if (unused == null)
        {
            unused = AllIndices(count);
            foreach (int used in StoredIndices(key)) unused.Remove(used);
        }
        if (unused.Count == 0)
        {
            Preferences.SetString(key, "");
            unused.AddRange(AllIndices(count));
        }
        return unused;
    }

    private static List<int> AllIndices(int count)
    {
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(i);
        return list;
    }

    // A damaged preference starts the round afresh rather than stopping the game.
    private static List<int> StoredIndices(string key)
    {
        string stored = Preferences.GetString(key);
        try
        {
            return DataManager.StringToIntList(stored);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning("\"" + key + "\" is not a list of numbers (" + stored + "); starting the names afresh.");
            Preferences.SetString(key, "");
            return [];
        }
    }

    private static void AddUsed(List<int> unused, string key, int index)
    {
        unused.Remove(index);
        string stored = Preferences.GetString(key);
        string number = index.ToString(CultureInfo.InvariantCulture);
        Preferences.SetString(key, stored.Length == 0 ? number : stored + "," + number);
    }
}
