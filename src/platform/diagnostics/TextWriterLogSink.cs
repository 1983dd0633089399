namespace BrickDuel.Platform.Diagnostics;

/// <summary>
/// Writes timestamped lines to a text writer (the console or a log file). Native libraries log
/// from their own threads, so lines are written one at a time, each whole.
/// </summary>
public sealed class TextWriterLogSink(TextWriter writer, bool timestamps = true) : ILogSink
{
    private readonly Lock _gate = new();

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR ", _ => "" };
        string line = timestamps ? $"{DateTime.Now:HH:mm:ss.fff} {prefix}{message}" : prefix + message;
        lock (_gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
