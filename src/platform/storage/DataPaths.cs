namespace BrickDuel.Platform.Storage;

/// <summary>
/// Where the game keeps its files, following the XDG base directory convention. A data folder is
/// only ever built on an absolute base: an absolute <c>XDG_DATA_HOME</c>, or a home folder that
/// exists. Without one there is no data folder (null), rather than one under whatever folder the
/// game happened to be started from.
/// </summary>
public static class DataPaths
{
    /// <summary>The game's data folder, or null when there is no usable base for one.</summary>
    public static string? DataFolder(string appFolderName) =>
        DataFolder(appFolderName, Environment.GetEnvironmentVariable, Directory.Exists);

    /// <summary>
    /// The override when given, else <c>BRICKDUEL_PREFS</c> (both named by the player), else
    /// <c>preferences.json</c> in the data folder; null when none of these exists. A named path
    /// inside the data folder counts as the game's own.
    /// </summary>
    public static PreferencesLocation? PreferencesFile(string appFolderName, string? overridePath) =>
        PreferencesFile(appFolderName, overridePath, Environment.GetEnvironmentVariable, Directory.Exists);

    /// <summary>The log file in the data folder, or null when there is no data folder.</summary>
    public static string? LogFile(string appFolderName) =>
        DataFolder(appFolderName) is { } folder ? Path.Combine(folder, "brickduel.log") : null;

    internal static string? DataFolder(string appFolderName, Func<string, string?> environment, Func<string, bool> directoryExists)
    {
        // Relative values are invalid by the convention and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, appFolderName);
        return DefaultDataRoot(environment, directoryExists) is { } root ? Path.Combine(root, appFolderName) : null;
    }

    internal static PreferencesLocation? PreferencesFile(
        string appFolderName, string? overridePath, Func<string, string?> environment, Func<string, bool> directoryExists)
    {
        string? folder = DataFolder(appFolderName, environment, directoryExists);
        string? named = !string.IsNullOrWhiteSpace(overridePath) ? overridePath
            : environment("BRICKDUEL_PREFS") is { } fromEnvironment && !string.IsNullOrWhiteSpace(fromEnvironment) ? fromEnvironment
            : null;
        if (named is not null)
        {
            string path = Path.GetFullPath(named);
            // The game's own folder holds only the game's files, whoever named the path.
            return new PreferencesLocation(path, NamedByUser: folder is null || !IsInside(path, folder));
        }
        return folder is not null ? new PreferencesLocation(Path.Combine(folder, "preferences.json"), NamedByUser: false) : null;
    }

    private static bool IsInside(string path, string folder) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string? DefaultDataRoot(Func<string, string?> environment, Func<string, bool> directoryExists)
    {
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.IsPathFullyQualified(local) ? local : null;
        }
        // HOME itself, not the framework's guess from the user database: an unset HOME is a
        // session without a home, and the game should say so rather than pick a folder.
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !directoryExists(home))
            return null;
        return Path.Combine(home, ".local", "share");
    }
}

/// <summary>A preferences file, and whether the player named it (so that nothing unexpected there may be replaced).</summary>
public sealed record PreferencesLocation(string Path, bool NamedByUser);
