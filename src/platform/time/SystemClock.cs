/*
 * Measures the time between successive calls, so each call uses up the interval and a second
 * caller would shorten the first's step.
 */
using System.Diagnostics;

namespace BrickDuel.Platform.Time;

/// <summary>Real time from the system's monotonic timer.</summary>
public sealed class SystemClock : IClock
{
    private long _last = -1;

    public double NextStep()
    {
        long now = Stopwatch.GetTimestamp();
        double step = _last < 0 ? 0 : (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return step;
    }
}
