namespace BrickDuel.Platform.Time;

/// <summary>The source of real time: the host reads it once per frame.</summary>
public interface IClock
{
    /// <summary>Seconds of real time since the previous call (0 on the first).</summary>
    double NextStep();
}
