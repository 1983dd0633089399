using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Desktop;

/// <summary>The one place the desktop game's preference store is chosen.</summary>
internal static class DesktopPreferences
{
    /// <summary>
    /// The file store at the named or default path; in memory, with a warning, when there is no
    /// data folder to keep it in. Throws <see cref="PreferencesFileException"/> when a path the
    /// player named holds something that is not the game's to replace.
    /// </summary>
    public static IPreferences Open(string appFolder, string? namedPath)
    {
        if (DataPaths.PreferencesFile(appFolder, namedPath) is not { } location)
        {
            Log.Warning("Preferences are kept in memory only: there is no data folder (HOME is unset, empty, relative or missing, "
                + "and XDG_DATA_HOME is not an absolute path). Progress made in this run is not saved; "
                + "set HOME or XDG_DATA_HOME, or name a file with --prefs.");
            return new MemoryPreferences { IsStorageHealthy = false };
        }
        Log.Info($"Preferences: {location.Path}");
        return new FilePreferences(location.Path, location.NamedByUser);
    }
}
