namespace BrickDuel.Platform.Time;

/// <summary>Shortcuts to the running engine's calendar clock; the system's when no engine runs.</summary>
public static class WallTime
{
    private static readonly SystemWallClock System = new();

    private static IWallClock Clock => Engine.Current?.WallClock ?? System;

    public static DateTime Now => Clock.Now;
    public static DateTime UtcNow => Clock.UtcNow;
}
