using System.Diagnostics;
using System.Globalization;
using System.Text;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// How long the game took from the process's start to its first frame on the screen and to the
/// main screen's first run ("Main screen ready" in the log), written to the log once each, with
/// the steps of the boot path between them (<see cref="Step"/>) on one line, so a slow start shows
/// where its time went.
/// </summary>
internal sealed class StartupTimes : ILogSink, IDisposable
{
    // The process's start on the stopwatch's scale, worked out once, when a time is first
    // written: asking for it costs a few milliseconds the steps before would otherwise count.
    private static readonly Lazy<long> s_processStart = new(() =>
    {
        using var self = Process.GetCurrentProcess();
        long now = Stopwatch.GetTimestamp();
        return now - (long)((DateTime.Now - self.StartTime).TotalSeconds * Stopwatch.Frequency);
    });

    private static readonly List<(string Name, long Timestamp)> s_steps = [];
    private bool _firstFrame, _mainReady;

    private StartupTimes()
    {
    }

    public static StartupTimes Watch()
    {
        var times = new StartupTimes();
        Log.AddSink(times);
        return times;
    }

    /// <summary>Notes that a step of the boot path has finished; the steps are logged with the main screen's time.</summary>
    public static void Step(string name)
    {
        long now = Stopwatch.GetTimestamp();
        lock (s_steps) s_steps.Add((name, now));
    }

    /// <summary>Whether the main screen has run its first frame.</summary>
    public bool IsMainReady => _mainReady;

    public static double MillisecondsSinceStart => SinceStart(Stopwatch.GetTimestamp());

    private static double SinceStart(long timestamp) => (timestamp - s_processStart.Value) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Call once a frame has been presented.</summary>
    public void FramePresented()
    {
        if (_firstFrame) return;
        _firstFrame = true;
        Step("first frame");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: first frame {MillisecondsSinceStart:0} ms after the process started"));
    }

    public void Write(LogLevel level, string message)
    {
        if (_mainReady || message != ViewMain.READY) return;
        _mainReady = true;
        Step("main screen");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: main screen ready {MillisecondsSinceStart:0} ms after the process started"));
        Log.Info("Start-up steps: " + Steps() + string.Create(CultureInfo.InvariantCulture,
            $"; {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms"));
    }

    public void Dispose() => Log.RemoveSink(this);

    // "runtime 102 ms, window 280 (+178), ...": when each step ended and what it took.
    internal static string Steps()
    {
        var text = new StringBuilder();
        double before = 0;
        lock (s_steps)
        {
            foreach (var (name, timestamp) in s_steps)
            {
                double ms = SinceStart(timestamp);
                if (text.Length > 0) text.Append(", ");
                text.Append(CultureInfo.InvariantCulture, $"{name} {ms:0} (+{ms - before:0})");
                before = ms;
            }
        }
        return text.Append(" ms").ToString();
    }
}
