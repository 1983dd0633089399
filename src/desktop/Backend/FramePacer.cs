using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Holds the loop to a frame rate: waits out what is left of a frame's share of a second, counted
/// from the end of the frame before, as raylib's own frame end does.
/// </summary>
internal sealed class FramePacer
{
    private double _frameSeconds;
    private double _lastEnd = -1;

    /// <summary>Frames a second to hold to; 0 runs unpaced.</summary>
    public int TargetFps
    {
        set => _frameSeconds = value > 0 ? 1.0 / value : 0;
    }

    public void Wait()
    {
        double now = GetTime();
        if (_frameSeconds > 0 && _lastEnd >= 0 && now - _lastEnd < _frameSeconds)
        {
            WaitTime(_frameSeconds - (now - _lastEnd));
            now = GetTime();
        }
        _lastEnd = now;
    }
}
