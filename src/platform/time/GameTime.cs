/*
 * Looks up the running engine again on every access, so nothing is cached here and values follow
 * whichever engine is current. With no engine, writes are dropped, and the settings read as 0.02
 * for the fixed step, 1 for the scale and -1 for the frame rate, matching FrameTime's initial
 * values.
 */
namespace BrickDuel.Platform.Time;

/// <summary>Shortcuts to the running engine's <see cref="FrameTime"/>; zeros when no engine runs.</summary>
public static class GameTime
{
    private static FrameTime? Now => Engine.Current?.Time;

    public static float DeltaTime => Now?.DeltaTime ?? 0f;
    public static float UnscaledDeltaTime => Now?.UnscaledDeltaTime ?? 0f;
    public static float Time => Now?.Time ?? 0f;
    public static float UnscaledTime => Now?.UnscaledTime ?? 0f;
    public static double RealtimeSinceStartup => Now?.RealtimeSinceStartup ?? 0d;
    public static int FrameCount => Now?.FrameCount ?? 0;
    public static float FixedDeltaTime => Now?.FixedDeltaTime ?? 0.02f;

    public static float TimeScale
    {
        get => Now?.TimeScale ?? 1f;
        set { if (Now is { } t) t.TimeScale = value; }
    }

    public static int TargetFrameRate
    {
        get => Now?.TargetFrameRate ?? -1;
        set { if (Now is { } t) t.TargetFrameRate = value; }
    }
}
