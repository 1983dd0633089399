namespace BrickDuel.Platform.Diagnostics;

/// <summary>Writes timestamped lines to a text writer (the console or a log file).</summary>
public sealed class TextWriterLogSink(TextWriter writer, bool timestamps = true) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR ", _ => "" };
        if (timestamps)
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{message}");
        else
            writer.WriteLine(prefix + message);
        writer.Flush();
    }
}
