using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// The game's log on the console (standard error, so that reports on standard output stay clean)
/// and in a file, which each run starts afresh, keeping the one before as <c>.previous</c>.
/// </summary>
internal sealed class DesktopLogging : IDisposable
{
    private readonly ILogSink _console;
    private readonly StreamWriter? _file;
    private readonly ILogSink? _fileSink;

    private DesktopLogging(string? logFile)
    {
        _console = new TextWriterLogSink(Console.Error);
        Log.AddSink(_console);
        if (logFile is null)
        {
            Log.Warning("No data folder for the log file; logging to the console only");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logFile)!);
            if (File.Exists(logFile)) File.Move(logFile, Path.ChangeExtension(logFile, ".previous.log"), overwrite: true);
            var stream = new FileStream(logFile, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream);
            _fileSink = new TextWriterLogSink(_file);
            Log.AddSink(_fileSink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file ({e.Message}); logging to the console only");
        }
    }

    public static DesktopLogging Start(string? logFile) => new(logFile);

    public void Dispose()
    {
        Log.RemoveSink(_console);
        if (_fileSink is not null) Log.RemoveSink(_fileSink);
        _file?.Dispose();
    }
}
