using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// The folder of downloaded copies ($XDG_CACHE_HOME/BrickDuel, else ~/.cache/BrickDuel). Names
/// come from downloaded lists and addresses, so every one goes through <see cref="PathFor"/>,
/// which refuses anything that could leave the folder; files are written through a temporary file
/// and a rename, so a later start never trusts half a file.
/// </summary>
public sealed class CacheFolder
{
    /// <summary>Longer names are refused: file systems cap a name at 255 bytes.</summary>
    public const int MaxNameLength = 120;

    private bool _toldUnavailable;

    /// <summary>A folder at this root; a null root is no folder at all, and every name is then refused.</summary>
    public CacheFolder(string? root) =>
        Root = root is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>The folder, or null when there is no usable base for one.</summary>
    public string? Root { get; }

    public bool IsAvailable => Root is not null;

    public static string? DefaultRoot(string appFolderName) =>
        DefaultRoot(appFolderName, Environment.GetEnvironmentVariable, Directory.Exists);

    /// <summary>
    /// Built only on an absolute base, like the data folder: an absolute XDG_CACHE_HOME, or a home
    /// folder that exists. Without one there is no cache rather than one under the working folder.
    /// </summary>
    internal static string? DefaultRoot(string appFolderName, Func<string, string?> environment, Func<string, bool> directoryExists)
    {
        // Relative values are invalid by the convention and must be ignored.
        string? xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, appFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !directoryExists(home)) return null;
        return Path.Combine(home, ".cache", appFolderName);
    }

    /// <summary>Whether a name may be a file of this folder.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength) return false;
        if (name is "." or "..") return false;
        foreach (char c in name)
            if (c == '/' || c == '\\' || c == '\0' || char.IsControl(c) || c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar) return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>The full path of a checked name inside the folder, or null (with a log line) for a name that is refused.</summary>
    public string? PathFor(string? name)
    {
        if (Root is null)
        {
            if (!_toldUnavailable) Log.Warning("No cache folder (no absolute XDG_CACHE_HOME and no home folder): downloads are not kept");
            _toldUnavailable = true;
            return null;
        }
        if (!IsSafeName(name))
        {
            Log.Warning("Refused cache file name \"" + Printable(name) + "\"");
            return null;
        }
        string full = Path.GetFullPath(Path.Combine(Root, name!));
        return Contains(full) ? full : Refuse(name);
    }

    /// <summary>Whether a full path names a file directly inside the folder.</summary>
    public bool Contains(string? path)
    {
        if (Root is null || string.IsNullOrEmpty(path)) return false;
        string full = Path.GetFullPath(path);
        return string.Equals(Path.GetDirectoryName(full), Root, StringComparison.Ordinal) && IsSafeName(Path.GetFileName(full));
    }

    /// <summary>Writes the whole file through a temporary one; false (logged) when the path is not in the folder or the write fails.</summary>
    public bool Write(string? path, byte[] bytes)
    {
        if (!Contains(path))
        {
            Log.Warning("Refused to write outside the cache folder: " + Printable(path));
            return false;
        }
        string temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Root!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, path!, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot write " + path + ": " + e.Message);
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    public bool Exists(string? path) => Contains(path) && File.Exists(path);

    /// <summary>The file's bytes, or null when it is not in the folder or cannot be read.</summary>
    public byte[]? Read(string? path)
    {
        if (!Exists(path)) return null;
        try
        {
            return File.ReadAllBytes(path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot read " + path + ": " + e.Message);
            return null;
        }
    }

    public void Delete(string? path)
    {
        if (!Exists(path)) return;
        try { File.Delete(path!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Cannot delete " + path + ": " + e.Message); }
    }

    private static string? Refuse(string? name)
    {
        Log.Warning("Refused cache file name \"" + Printable(name) + "\"");
        return null;
    }

    // A hostile name may hold control characters; the log shows them as escapes.
    private static string Printable(string? text)
    {
        if (text is null) return "";
        var b = new System.Text.StringBuilder();
        foreach (char c in text) b.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        return b.ToString();
    }
}
