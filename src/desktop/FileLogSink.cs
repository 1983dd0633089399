using System.Globalization;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// The log file: dated lines, each flushed whole. It never throws: a file that stops taking
/// lines (a full disk, a removed drive) is said so once on standard error and then left alone.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly TextWriter? _note;
    private StreamWriter? _writer;

    /// <param name="note">Where the one note about a failing file goes; standard error unless given.</param>
    public FileLogSink(Stream stream, string path, TextWriter? note = null)
    {
        _path = path;
        _note = note;
        _writer = new StreamWriter(stream);
    }

    /// <summary>False once the file refused a line.</summary>
    public bool IsWriting => _writer is not null;

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR ", _ => "" };
        string line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {prefix}{message}";
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(line);
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUp(e);
            }
        }
    }

    private void GiveUp(Exception e)
    {
        var writer = _writer;
        _writer = null;
        try { (_note ?? Console.Error).WriteLine($"The log file {_path} cannot be written ({e.Message}); the log goes to the console only."); }
        catch (IOException) { }
        // Closing flushes once more, which fails the same way; the handle must still be let go.
        try { writer?.Dispose(); }
        catch (Exception) { }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            var writer = _writer;
            _writer = null;
            if (writer is null) return;
            try { writer.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _writer = writer;
                GiveUp(e);
            }
        }
    }
}
