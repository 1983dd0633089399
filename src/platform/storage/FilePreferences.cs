using System.Globalization;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// Preferences kept in a JSON file (see <see cref="PreferencesJson"/>). The file is read once at
/// construction; <see cref="Flush"/> replaces it atomically, so a crash loses at most the changes
/// made since the last flush and never leaves a half-written file. Unreadable or unwritable files
/// are logged and survived: the game keeps running on the values in memory.
/// Not thread-safe; use it from the game thread.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly MemoryPreferences _values;
    private readonly Func<DateTime> _now;
    private bool _saveFailing;

    public FilePreferences(string path) : this(path, () => DateTime.Now) { }

    internal FilePreferences(string path, Func<DateTime> now)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Resolved now, so a later change of working directory cannot redirect saves.
        Path = System.IO.Path.GetFullPath(path);
        _now = now;
        _values = new MemoryPreferences(Load());
    }

    public string Path { get; }

    public bool IsDirty => _values.IsDirty;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.DeleteAll();

    public void Flush()
    {
        if (!_values.IsDirty)
            return;
        try
        {
            Save();
        }
        catch (Exception e)
        {
            // Games flush often; one warning per failing stretch is enough. The values stay dirty,
            // so every later flush retries, and the first one that works ends the stretch.
            if (!_saveFailing)
                Log.Warning($"Could not save preferences to {Path} ({e.Message}); changes are kept in memory only.");
            _saveFailing = true;
            return;
        }
        _values.Flush();
        if (_saveFailing)
        {
            _saveFailing = false;
            Log.Info($"Saved preferences to {Path} again.");
        }
    }

    private Dictionary<string, object> Load()
    {
        if (File.Exists(Path))
        {
            try
            {
                return PreferencesJson.Read(File.ReadAllBytes(Path));
            }
            catch (Exception e)
            {
                SetAside(e.Message);
            }
        }
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>Keeps a file we cannot read for whoever wants to look at it, out of the way of the next save.</summary>
    private void SetAside(string problem)
    {
        string aside = FreeAsidePath();
        try
        {
            File.Move(Path, aside);
            Log.Warning($"Preferences file {Path} is unreadable ({problem}); moved it to {aside} and started with defaults.");
        }
        catch (Exception e)
        {
            Log.Warning($"Preferences file {Path} is unreadable ({problem}) and could not be moved aside ({e.Message}); "
                + "started with defaults, and the next save replaces it.");
        }
    }

    private string FreeAsidePath()
    {
        string stamped = $"{Path}.corrupt-{_now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stamped;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = $"{stamped}-{n}";
        return candidate;
    }

    private void Save()
    {
        byte[] bytes = PreferencesJson.Write(_values.Values);
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (folder is not null)
            Directory.CreateDirectory(folder);

        // Write beside the target and rename over it: the rename is atomic, so the file is always
        // either the old or the new version. A .tmp left by a crash is simply overwritten.
        string temp = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch { /* the original failure is the one worth reporting */ }
    }
}
