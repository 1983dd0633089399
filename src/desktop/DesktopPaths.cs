namespace BrickDuel.Desktop;

/// <summary>Where the desktop game keeps its files: the user's data folder, as the XDG convention places it.</summary>
internal static class DesktopPaths
{
    private const string AppFolder = "BrickDuel";

    public static string DataFolder(Func<string, string?> environment, string home)
    {
        // A relative XDG_DATA_HOME is invalid by the convention and is ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolder);
    }

    public static string DataFolder() =>
        DataFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string LogFile() => Path.Combine(DataFolder(), "brickduel.log");

    public static string PreferencesFile(string? requested) =>
        requested is null ? Path.Combine(DataFolder(), "preferences.json") : Path.GetFullPath(requested);
}
