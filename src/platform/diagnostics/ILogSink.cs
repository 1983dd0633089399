namespace BrickDuel.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines end up: a file, the console, a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
