namespace BrickDuel.Platform.Storage;

/// <summary>Where the game keeps its files, following the XDG base directory convention.</summary>
public static class DataPaths
{
    public static string DataFolder(string appFolderName) =>
        DataFolder(appFolderName, Environment.GetEnvironmentVariable, HomeFolder());

    /// <summary>The override when given, else <c>BRICKDUEL_PREFS</c>, else <c>preferences.json</c> in the data folder.</summary>
    public static string PreferencesFile(string appFolderName, string? overridePath) =>
        PreferencesFile(appFolderName, overridePath, Environment.GetEnvironmentVariable, HomeFolder());

    public static string LogFile(string appFolderName) => Path.Combine(DataFolder(appFolderName), "brickduel.log");

    internal static string DataFolder(string appFolderName, Func<string, string?> environment, string home)
    {
        // Relative values are invalid by the convention and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : DefaultDataRoot(home);
        return Path.Combine(root, appFolderName);
    }

    internal static string PreferencesFile(
        string appFolderName, string? overridePath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        string? fromEnvironment = environment("BRICKDUEL_PREFS");
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        return Path.Combine(DataFolder(appFolderName, environment, home), "preferences.json");
    }

    private static string DefaultDataRoot(string home) =>
        OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Path.Combine(home, ".local", "share");

    private static string HomeFolder() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
