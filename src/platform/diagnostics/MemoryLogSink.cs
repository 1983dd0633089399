namespace BrickDuel.Platform.Diagnostics;

/// <summary>Keeps every line in memory; the headless host and tests read it back. Lines may come from any thread.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>A copy of the lines so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return [.. _lines]; } }

    public void Write(LogLevel level, string message) { lock (_lines) _lines.Add((level, message)); }

    public bool Contains(string message) { lock (_lines) return _lines.Exists(l => l.Message == message); }

    public int Count(string message) { lock (_lines) return _lines.FindAll(l => l.Message == message).Count; }

    public void Clear() { lock (_lines) _lines.Clear(); }

    /// <summary>Makes room for this many more lines, so that a measured stretch of frames does not count the record growing.</summary>
    public void Reserve(int lines) { lock (_lines) _lines.EnsureCapacity(_lines.Count + lines); }
}
