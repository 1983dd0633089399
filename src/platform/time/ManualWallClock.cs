namespace BrickDuel.Platform.Time;

/// <summary>
/// A calendar clock for tests. Its zone is UTC, so local and UTC times agree and a test that
/// moves to midnight means the same midnight on every machine. The headless host advances it by
/// each frame's real step; <see cref="Advance"/> and <see cref="Set"/> jump.
/// </summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    private DateTime _now = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public ManualWallClock() : this(new DateTime(2026, 3, 2, 10, 0, 0)) { }

    public DateTime Now => DateTime.SpecifyKind(_now, DateTimeKind.Local);
    public DateTime UtcNow => _now;

    public void Advance(TimeSpan span) => _now += span;

    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

    /// <summary>Moves to a moment, forwards or backwards (a clock set back by the user).</summary>
    public void Set(DateTime moment) => _now = DateTime.SpecifyKind(moment, DateTimeKind.Utc);
}
