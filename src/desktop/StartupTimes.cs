using System.Diagnostics;
using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// How long the game took from the process's start to its first frame on the screen and to the
/// main screen's first run ("Main screen ready" in the log), written to the log once each.
/// </summary>
internal sealed class StartupTimes : ILogSink, IDisposable
{
    private readonly DateTime _processStart;
    private bool _firstFrame, _mainReady;

    private StartupTimes()
    {
        using var self = Process.GetCurrentProcess();
        _processStart = self.StartTime;
    }

    public static StartupTimes Watch()
    {
        var times = new StartupTimes();
        Log.AddSink(times);
        return times;
    }

    /// <summary>Whether the main screen has run its first frame.</summary>
    public bool IsMainReady => _mainReady;

    public double MillisecondsSinceStart => (DateTime.Now - _processStart).TotalMilliseconds;

    /// <summary>Call once a frame has been presented.</summary>
    public void FramePresented()
    {
        if (_firstFrame) return;
        _firstFrame = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: first frame {MillisecondsSinceStart:0} ms after the process started"));
    }

    public void Write(LogLevel level, string message)
    {
        if (_mainReady || message != ViewMain.READY) return;
        _mainReady = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: main screen ready {MillisecondsSinceStart:0} ms after the process started"));
    }

    public void Dispose() => Log.RemoveSink(this);
}
