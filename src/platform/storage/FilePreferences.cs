using System.Globalization;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// Preferences kept in a JSON file (see <see cref="PreferencesJson"/>). The file is read once at
/// construction, entry by entry; <see cref="Flush"/> hands a snapshot to a background writer that
/// replaces the file atomically and flushes it and its folder to disk, so the game thread never
/// waits on the disk and a crash or power cut never leaves a half-written file.
/// A lock file beside the preferences keeps a second copy of the game from writing the same file:
/// that copy, like one whose file is read-only or not a file at all, keeps its preferences in
/// memory and says so. <see cref="Dispose"/> writes what is pending and waits for it.
/// Use it from the game thread.
/// </summary>
public sealed class FilePreferences : IPreferences, IDisposable
{
    private readonly MemoryPreferences _values;
    private readonly Func<DateTime> _now;
    private readonly PreferencesWriter? _writer;
    private readonly PreferencesLock? _lock;
    private bool _disposed;

    /// <summary>Opens the file at a path the game chose itself: whatever unreadable file is there may be set aside.</summary>
    public FilePreferences(string path) : this(path, namedByUser: false) { }

    /// <param name="namedByUser">
    /// The player named the path (a command-line option, an environment variable): a file there
    /// that is not recognisably preferences is left alone and <see cref="PreferencesFileException"/>
    /// is thrown, as it is for a folder, FIFO or device there.
    /// </param>
    public FilePreferences(string path, bool namedByUser) : this(path, namedByUser, () => DateTime.Now, PreferencesWriter.SystemElapsed(), null) { }

    internal FilePreferences(string path, Func<DateTime> now) : this(path, false, now, PreferencesWriter.SystemElapsed(), null) { }

    internal FilePreferences(string path, bool namedByUser, Func<DateTime> now, Func<TimeSpan> elapsed, Action<string>? trace)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Resolved now, so a later change of working directory cannot redirect saves.
        Path = System.IO.Path.GetFullPath(path);
        _now = now;
        FileTarget = ResolveLinks(Path, namedByUser);
        InMemoryReason = Inspect(FileTarget, namedByUser);
        byte[]? bytes = ReadFile(out string? tooLarge);
        // Decided before anything is written beside it: a mistyped name gets no lock file either.
        if (namedByUser && bytes is not null && !LooksLikePreferences(bytes))
            RefuseUnlessPreferences(bytes, tooLarge);
        if (InMemoryReason is null)
        {
            _lock = TakeLock(FileTarget, out string? lockProblem);
            InMemoryReason = lockProblem;
        }
        if (InMemoryReason is not null)
        {
            _values = new MemoryPreferences(Load(bytes, tooLarge, mayReplace: false));
            Log.Warning($"Preferences are kept in memory only: {InMemoryReason}. Progress made in this run is not saved.");
            return;
        }
        _values = new MemoryPreferences(Load(bytes, tooLarge, mayReplace: true));
        RemoveOldTemporaryFiles();
        _writer = new PreferencesWriter(FileTarget, elapsed, trace);
    }

    /// <summary>The path as given, made absolute.</summary>
    public string Path { get; }

    /// <summary>The file that is read and replaced: <see cref="Path"/> with symbolic links followed.</summary>
    public string FileTarget { get; }

    /// <summary>Why nothing is written to disk this run (another copy of the game, a read-only file, ...), or null.</summary>
    public string? InMemoryReason { get; }

    public bool IsStorageHealthy => _writer is not null && _writer.IsHealthy;

    /// <summary>True while there are changes that <see cref="Flush"/> has not handed to the writer.</summary>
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

    /// <summary>Hands the changes to the background writer; returns at once.</summary>
    public void Flush()
    {
        if (!_values.IsDirty)
            return;
        if (_writer is not null && !_disposed)
            _writer.Submit(new Dictionary<string, object>(_values.Values, StringComparer.Ordinal));
        _values.Flush();
    }

    /// <summary>Writes what is pending, waits until it is on disk (or failed) and lets go of the lock file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Flush();
        _disposed = true;
        if (_writer is not null && !_writer.Close())
            Log.Warning($"Could not save the last changes to {FileTarget} before quitting.");
        _lock?.Dispose();
    }

    /// <summary>Waits until the writer has tried every snapshot handed over; for tests.</summary>
    internal void WaitForWriter() => _writer?.WaitForAttempt();

    /// <summary>The number of the newest snapshot on disk; for tests and tools.</summary>
    internal long WrittenSnapshots => _writer?.Written ?? 0;

    private static string ResolveLinks(string path, bool namedByUser)
    {
        if (FileKinds.Of(path) != FileKind.SymbolicLink)
            return path;
        try
        {
            // The file behind the link is the one to update; replacing the link would cut it off.
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return target is null ? path : System.IO.Path.GetFullPath(target.FullName);
        }
        catch (IOException e)
        {
            if (namedByUser)
                throw new PreferencesFileException($"The preferences path {path} is a link that leads nowhere usable ({e.Message}).");
            return path; // its kind below keeps it from being replaced
        }
    }

    /// <summary>Null when the file may be read and replaced; else why the preferences stay in memory.</summary>
    private static string? Inspect(string target, bool namedByUser)
    {
        switch (FileKinds.Of(target))
        {
            case FileKind.Missing:
                return null;
            case FileKind.Regular:
                return IsReadOnly(target) ? $"{target} is read-only, so it is only read and left as it is" : null;
            case FileKind.Directory:
                if (namedByUser)
                    throw new PreferencesFileException($"The preferences path {target} is a folder; name a file inside it instead.");
                return null; // saves fail and are reported until the folder goes
            default:
                if (namedByUser)
                    throw new PreferencesFileException($"The preferences path {target} is not a regular file (a FIFO, device or socket); it was not opened.");
                return $"{target} is not a regular file (a FIFO, device or socket), so it is neither read nor replaced";
        }
    }

    private static bool IsReadOnly(string file)
    {
        if (!OperatingSystem.IsWindows()
            && (File.GetUnixFileMode(file) & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0)
            return true; // even for a user who could write it anyway: the player made it read-only
        try
        {
            using (new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { }
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false; // not a permission matter; a save will say what it is
        }
    }

    private static PreferencesLock? TakeLock(string target, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            var taken = PreferencesLock.TryTake(target);
            if (taken is null)
                problem = $"another copy of the game is using {target} (it holds {PreferencesLock.PathFor(target)})";
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder is not usable yet; saves will say so, and nothing else can write there either.
            return null;
        }
    }

    /// <summary>The file's bytes, or null when there is no regular file or it cannot be read (logged).</summary>
    private byte[]? ReadFile(out string? tooLarge)
    {
        tooLarge = null;
        if (FileKinds.Of(FileTarget) != FileKind.Regular)
            return null;
        try
        {
            using var stream = new FileStream(FileTarget, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length > PreferencesJson.MaxFileBytes)
            {
                // Only the start is read: enough to tell whose file it is, nothing of the rest.
                tooLarge = $"it is {stream.Length} bytes long, more than the {PreferencesJson.MaxFileBytes} a preferences file may be";
                var head = new byte[HeadLength];
                return head[..stream.ReadAtLeast(head, HeadLength, throwOnEndOfStream: false)];
            }
            var buffer = new byte[stream.Length];
            stream.ReadExactly(buffer);
            return buffer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read preferences file {FileTarget} ({e.Message}); started with defaults.");
            return null;
        }
    }

    private const int HeadLength = 4096;

    private void RefuseUnlessPreferences(byte[] bytes, string? tooLarge)
    {
        string? problem = tooLarge;
        if (problem is null)
        {
            try { PreferencesJson.Read(bytes); return; }
            catch (Exception e) { problem = e.Message; }
        }
        throw new PreferencesFileException(
            $"{FileTarget} does not look like a preferences file of this game ({problem}); it was left untouched. Name a new or existing preferences file.");
    }

    /// <summary>
    /// The file's values. A file this run may not replace is only read: a damaged one is neither
    /// copied nor set aside.
    /// </summary>
    private Dictionary<string, object> Load(byte[]? bytes, string? tooLarge, bool mayReplace)
    {
        if (bytes is null)
            return new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            if (tooLarge is not null)
                throw new InvalidDataException(tooLarge);
            var result = PreferencesJson.Read(bytes);
            LogProblems(result);
            if (result.Dropped && mayReplace)
                KeepCopy(bytes);
            return result.Values;
        }
        catch (Exception e)
        {
            if (mayReplace) SetAside(e.Message);
            else Log.Warning($"Preferences file {FileTarget} is unreadable ({e.Message}); started with defaults and left it as it is.");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    private void LogProblems(PreferencesJson.ReadResult result)
    {
        foreach (string problem in result.Problems)
            Log.Warning($"Preferences file {FileTarget}: {problem}.");
    }

    /// <summary>
    /// An empty file, or JSON that starts as an object and speaks of values, is ours even when
    /// damaged; anything else under a name the player typed is probably not.
    /// </summary>
    private static bool LooksLikePreferences(byte[] bytes)
    {
        ReadOnlySpan<byte> text = bytes.AsSpan(0, Math.Min(bytes.Length, HeadLength));
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        text = text.TrimStart(" \t\r\n"u8);
        return text.IsEmpty || (text[0] == (byte)'{' && text.IndexOf("\"values\""u8) >= 0);
    }

    /// <summary>Keeps a file we cannot read for whoever wants to look at it, out of the way of the next save.</summary>
    private void SetAside(string problem)
    {
        string aside = FreeAsidePath();
        try
        {
            File.Move(FileTarget, aside);
            Log.Warning($"Preferences file {FileTarget} is unreadable ({problem}); moved it to {aside} and started with defaults.");
        }
        catch (Exception e)
        {
            Log.Warning($"Preferences file {FileTarget} is unreadable ({problem}) and could not be moved aside ({e.Message}); "
                + "started with defaults, and the next save replaces it.");
        }
    }

    /// <summary>Keeps the bytes of a file that lost entries on loading, once: a second load of the same bytes makes no second copy.</summary>
    private void KeepCopy(byte[] bytes)
    {
        string folder = System.IO.Path.GetDirectoryName(FileTarget)!;
        string prefix = System.IO.Path.GetFileName(FileTarget) + ".corrupt-";
        try
        {
            foreach (string earlier in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                if (new FileInfo(earlier).Length == bytes.Length && File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes))
                    return;
            }
            string copy = FreeAsidePath();
            File.WriteAllBytes(copy, bytes);
            Log.Warning($"Preferences file {FileTarget} had damaged entries; kept its original bytes in {copy}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FileTarget} had damaged entries; could not keep a copy of it ({e.Message}).");
        }
    }

    private string FreeAsidePath()
    {
        string stamped = $"{FileTarget}.corrupt-{_now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stamped;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = $"{stamped}-{n}";
        return candidate;
    }

    /// <summary>Temporary files left by a crash; only the lock holder writes them, so with the lock held they are all stale.</summary>
    private void RemoveOldTemporaryFiles()
    {
        if (_lock is null)
            return;
        string folder = System.IO.Path.GetDirectoryName(FileTarget)!;
        string name = System.IO.Path.GetFileName(FileTarget);
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                string rest = System.IO.Path.GetFileName(file)[name.Length..];
                if (rest.EndsWith(".tmp", StringComparison.Ordinal) && FileKinds.Of(file) == FileKind.Regular)
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: every write uses a fresh name.
        }
    }
}
