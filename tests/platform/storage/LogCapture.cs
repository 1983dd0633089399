/*
 * Registers a memory sink with the process-wide log on construction and removes it on disposal, so
 * a test can pick out the warnings that contain a given text.
 */
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>Collects what is logged while a test runs.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LogCapture() => Log.AddSink(_sink);

    public IReadOnlyList<string> WarningsMentioning(string text) =>
        _sink.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(text)).Select(l => l.Message).ToList();

    public void Dispose() => Log.RemoveSink(_sink);
}
