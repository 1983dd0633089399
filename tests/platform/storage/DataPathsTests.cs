/*
 * Checks how DataPaths picks the data folder and the preferences file from an override,
 * environment variables and the home folder. Both theories pass in a lambda as the environment and
 * Exists as the folder check, so the result does not depend on the variables or folders of the
 * machine running them. The tables hold the rules: each row is one combination of inputs with the
 * path expected, or null where no usable base is left.
 */
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

public sealed class DataPathsTests
{
    private const string Home = "/home/ann";

    // Only the home folder exists; nothing here touches the disk.
    private static bool Exists(string folder) => folder == Home;

    /// <summary>
    /// Columns are label, XDG_DATA_HOME, HOME and expected folder. "/data/xdg" is accepted although
    /// Exists denies it, whereas a HOME that Exists denies gives null, so only the home folder has
    /// to be there already.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> DataFolders => new()
    {
        { "absolute XDG_DATA_HOME", "/data/xdg", Home, "/data/xdg/BrickDuel" },
        { "relative XDG_DATA_HOME is ignored", "data/xdg", Home, "/home/ann/.local/share/BrickDuel" },
        { "empty XDG_DATA_HOME", "", Home, "/home/ann/.local/share/BrickDuel" },
        { "no XDG_DATA_HOME", null, Home, "/home/ann/.local/share/BrickDuel" },
        { "absolute XDG_DATA_HOME needs no home", "/data/xdg", null, "/data/xdg/BrickDuel" },
        { "HOME unset", null, null, null },
        { "HOME empty", null, "", null },
        { "HOME relative", null, "ann", null },
        { "HOME missing from the disk", null, "/home/gone", null },
        { "HOME unset and XDG_DATA_HOME relative", ".local/share", null, null },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Data_folder_is_built_on_an_absolute_base_only(string scenario, string? xdgDataHome, string? home, string? expected)
    {
        _ = scenario;
        Func<string, string?> environment = name => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, DataPaths.DataFolder("BrickDuel", environment, Exists));
    }

    /// <summary>
    /// Columns are label, override, BRICKDUEL_PREFS, XDG_DATA_HOME, expected path and expected
    /// NamedByUser. That flag depends on where the file lies as well as on who named it: a named
    /// file inside the BrickDuel folder gives false. "BrickDuelNotes.json" shares the folder's
    /// leading text but lies beside it, so a plain prefix comparison would get that row wrong.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?, bool> PreferencesFiles => new()
    {
        { "override wins over the variable", "/o/prefs.json", "/e/prefs.json", "/data/xdg", "/o/prefs.json", true },
        { "relative override is made absolute", "o/prefs.json", "/e/prefs.json", "/data/xdg", Path.GetFullPath("o/prefs.json"), true },
        { "variable when no override", null, "/e/prefs.json", "/data/xdg", "/e/prefs.json", true },
        { "variable when the override is empty", "", "/e/prefs.json", "/data/xdg", "/e/prefs.json", true },
        { "variable when the override is blank", "  ", "/e/prefs.json", "/data/xdg", "/e/prefs.json", true },
        { "relative variable is made absolute", null, "e/prefs.json", "/data/xdg", Path.GetFullPath("e/prefs.json"), true },
        { "data folder when the variable is empty", null, "", "/data/xdg", "/data/xdg/BrickDuel/preferences.json", false },
        { "data folder when neither is set", null, null, "/data/xdg", "/data/xdg/BrickDuel/preferences.json", false },
        { "nothing without a data folder", null, null, "relative/xdg", null, false },
        { "a named file needs no data folder", "/o/prefs.json", null, "relative/xdg", "/o/prefs.json", true },
        { "a named file in the game's own folder is the game's", "/data/xdg/BrickDuel/old.json", null, "/data/xdg", "/data/xdg/BrickDuel/old.json", false },
        { "a named file beside the game's folder is the player's", "/data/xdg/BrickDuelNotes.json", null, "/data/xdg", "/data/xdg/BrickDuelNotes.json", true },
    };

    [Theory]
    [MemberData(nameof(PreferencesFiles))]
    public void Preferences_file_comes_from_override_then_variable_then_data_folder(
        string scenario, string? overridePath, string? variable, string? xdgDataHome, string? expected, bool named)
    {
        _ = scenario;
        // HOME is answered with null here, so a relative XDG_DATA_HOME leaves no data folder to
        // fall back on.
        Func<string, string?> environment = name => name switch
        {
            "BRICKDUEL_PREFS" => variable,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };

        var location = DataPaths.PreferencesFile("BrickDuel", overridePath, environment, Exists);

        Assert.Equal(expected, location?.Path);
        // A null location has no flag to compare, so the last column has no effect in the row that
        // expects null.
        if (location is not null)
            Assert.Equal(named, location.NamedByUser);
    }
}
