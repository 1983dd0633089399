namespace BrickDuel.Platform.Diagnostics;

/// <summary>Keeps every line in memory; the headless host and tests read it back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string message) => _lines.Exists(l => l.Message == message);

    public int Count(string message) => _lines.FindAll(l => l.Message == message).Count;

    public void Clear() => _lines.Clear();
}
