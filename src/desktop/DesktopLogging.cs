using System.Globalization;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// The game's log on the console (standard error, so that reports on standard output stay clean)
/// and in a file. Each copy of the game running at once writes its own file: the first
/// <c>brickduel.log</c>, others <c>brickduel-2.log</c> and on, each held by a lock file for the run.
/// A run that gets its window starts its file afresh and keeps the one before as
/// <c>.previous.log</c>; a run that fails to start leaves both alone and writes
/// <c>.failed.log</c>, so the last good run's log survives failed attempts.
/// </summary>
internal sealed class DesktopLogging : IDisposable
{
    private const int MaxCopies = 16;

    private readonly string? _folder;
    private readonly ILogSink _console;
    private readonly MemoryLogSink _early = new();
    private readonly DateTimeOffset _started;
    private FileStream? _lock;
    private string _name = "brickduel";
    private FileLogSink? _file;
    private bool _earlyAttached;

    private DesktopLogging(string? folder)
    {
        _folder = folder;
        _started = DateTimeOffset.Now;
        _console = new TextWriterLogSink(Console.Error);
        Log.AddSink(_console);
        Log.AddSink(_early);
        _earlyAttached = true;
        TakeSlot();
    }

    /// <summary>Starts logging to the console; the file follows once <see cref="Keep"/> says the start went well.</summary>
    /// <param name="logFolder">Null when there is no data folder: the log goes to the console only.</param>
    public static DesktopLogging Start(string? logFolder) => new(logFolder);

    /// <summary>The log file of this run, once it is written.</summary>
    public string? FilePath { get; private set; }

    public string FileFor(string suffix) => Path.Combine(_folder!, _name + suffix);

    private void TakeSlot()
    {
        if (_folder is null)
        {
            Log.Warning("No data folder for the log file; logging to the console only");
            return;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            for (int copy = 1; copy <= MaxCopies; copy++)
            {
                string name = copy == 1 ? "brickduel" : $"brickduel-{copy}";
                try
                {
                    _lock = new FileStream(Path.Combine(_folder, name + ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    _name = name;
                    return;
                }
                catch (IOException) { /* another copy of the game holds this one */ }
            }
            Log.Warning($"{MaxCopies} copies of the game are logging already; this one logs to the console only");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file ({e.Message}); logging to the console only");
        }
    }

    /// <summary>The start went well: rotate the last run's log and write this run's, early lines first.</summary>
    public void Keep() => OpenFile(".log", rotate: true);

    private void OpenFile(string suffix, bool rotate)
    {
        if (_file is not null || _lock is null) return;
        string path = FileFor(suffix);
        try
        {
            if (rotate && File.Exists(path)) File.Move(path, FileFor(".previous.log"), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _file = new FileLogSink(stream, path);
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file ({e.Message}); logging to the console only");
            return;
        }
        _file.Write(LogLevel.Info, $"Brick Duel {AppVersion.Text}, run started {_started.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}, process {Environment.ProcessId}");
        foreach (var (level, message) in _early.Lines) _file.Write(level, message);
        DetachEarly();
        Log.AddSink(_file);
    }

    private void DetachEarly()
    {
        if (!_earlyAttached) return;
        Log.RemoveSink(_early);
        _earlyAttached = false;
        _early.Clear();
    }

    /// <summary>Marks the end of the run in the log and closes it.</summary>
    public void End(int exitCode)
    {
        if (_file is null) OpenFile(".failed.log", rotate: false);
        Log.Info($"Run ended {DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)} with exit code {exitCode}");
    }

    public void Dispose()
    {
        Log.RemoveSink(_console);
        DetachEarly();
        if (_file is not null)
        {
            Log.RemoveSink(_file);
            _file.Dispose();
        }
        try { _lock?.Dispose(); }
        catch (IOException) { }
    }
}
