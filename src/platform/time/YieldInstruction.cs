namespace BrickDuel.Platform.Time;

/// <summary>Something a routine can wait on; asked once per frame whether to keep waiting.</summary>
public abstract class YieldInstruction
{
    // Summed frame steps drift below the exact total; a microsecond of slack keeps waits on the frame they mean.
    private protected const double Epsilon = 1e-6;

    /// <summary>Called when a routine starts waiting on this instruction.</summary>
    internal virtual void Begin(FrameTime time) { }

    internal abstract bool KeepWaiting(FrameTime time);
}

/// <summary>Waits this many seconds of game time (paused at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float _until;

    internal override void Begin(FrameTime time) => _until = time.Time + seconds;

    internal override bool KeepWaiting(FrameTime time) => time.Time < _until - Epsilon;
}

/// <summary>Waits this many seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;

    internal override void Begin(FrameTime time) => _until = time.RealtimeSinceStartup + seconds;

    internal override bool KeepWaiting(FrameTime time) => time.RealtimeSinceStartup < _until - Epsilon;
}

/// <summary>Waits until the condition holds; it is asked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(FrameTime time) => !condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(FrameTime time) => condition();
}
