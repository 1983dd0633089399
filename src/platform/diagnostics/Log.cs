namespace BrickDuel.Platform.Diagnostics;

/// <summary>
/// The engine-wide log. Sinks are added by the host; with none, lines are dropped.
/// </summary>
public static class Log
{
    private static ILogSink[] s_sinks = [];

    public static void AddSink(ILogSink sink) => s_sinks = [.. s_sinks, sink];

    public static void RemoveSink(ILogSink sink) => s_sinks = Array.FindAll(s_sinks, s => !ReferenceEquals(s, sink));

    public static void ClearSinks() => s_sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a fault with its stack, the way unrecoverable callback faults are reported.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        var sinks = s_sinks;
        for (int i = 0; i < sinks.Length; i++)
        {
            try { sinks[i].Write(level, message); }
            catch { /* a broken sink must never take the game down */ }
        }
    }
}
