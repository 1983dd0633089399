using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

public sealed class DataPathsTests
{
    private const string Home = "/home/ann";

    public static TheoryData<string, string?, string> DataFolders => new()
    {
        { "absolute XDG_DATA_HOME", "/data/xdg", "/data/xdg/BrickDuel" },
        { "relative XDG_DATA_HOME is ignored", "data/xdg", "/home/ann/.local/share/BrickDuel" },
        { "empty XDG_DATA_HOME", "", "/home/ann/.local/share/BrickDuel" },
        { "no XDG_DATA_HOME", null, "/home/ann/.local/share/BrickDuel" },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Data_folder_follows_XDG_DATA_HOME(string scenario, string? xdgDataHome, string expected)
    {
        _ = scenario;
        Func<string, string?> environment = name => name == "XDG_DATA_HOME" ? xdgDataHome : null;

        Assert.Equal(expected, DataPaths.DataFolder("BrickDuel", environment, Home));
    }

    public static TheoryData<string, string?, string?, string> PreferencesFiles => new()
    {
        { "override wins over the variable", "/o/prefs.json", "/e/prefs.json", "/o/prefs.json" },
        { "relative override is made absolute", "o/prefs.json", "/e/prefs.json", Path.GetFullPath("o/prefs.json") },
        { "variable when no override", null, "/e/prefs.json", "/e/prefs.json" },
        { "variable when the override is empty", "", "/e/prefs.json", "/e/prefs.json" },
        { "variable when the override is blank", "  ", "/e/prefs.json", "/e/prefs.json" },
        { "relative variable is made absolute", null, "e/prefs.json", Path.GetFullPath("e/prefs.json") },
        { "data folder when the variable is empty", null, "", "/data/xdg/BrickDuel/preferences.json" },
        { "data folder when neither is set", null, null, "/data/xdg/BrickDuel/preferences.json" },
    };

    [Theory]
    [MemberData(nameof(PreferencesFiles))]
    public void Preferences_file_comes_from_override_then_variable_then_data_folder(
        string scenario, string? overridePath, string? variable, string expected)
    {
        _ = scenario;
        Func<string, string?> environment = name => name switch
        {
            "BRICKDUEL_PREFS" => variable,
            "XDG_DATA_HOME" => "/data/xdg",
            _ => null,
        };

        Assert.Equal(expected, DataPaths.PreferencesFile("BrickDuel", overridePath, environment, Home));
    }
}
