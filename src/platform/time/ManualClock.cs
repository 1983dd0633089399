namespace BrickDuel.Platform.Time;

/// <summary>A clock for tests: every frame lasts exactly <see cref="Step"/> seconds unless told otherwise.</summary>
public sealed class ManualClock(double step = 1.0 / 60.0) : IClock
{
    private double? _next;

    public double Step { get; set; } = step;

    /// <summary>Makes only the next frame last this long.</summary>
    public void SetNextStep(double seconds) => _next = seconds;

    public double NextStep()
    {
        double s = _next ?? Step;
        _next = null;
        return s;
    }
}
