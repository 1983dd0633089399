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
        // Written in its parts, so that a line logged during play makes nothing.
        Span<char> stamp = stackalloc char[16];
        int length = 0;
        if (timestamps) DateTime.Now.TryFormat(stamp, out length, "HH:mm:ss.fff");
        lock (_gate)
        {
            if (length > 0)
            {
                writer.Write(stamp[..length]);
                writer.Write(' ');
            }
            writer.Write(prefix);
            writer.WriteLine(message);
            writer.Flush();
        }
    }
}
