using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

// Frame steps, capped so that one long frame does not make motion jump.
public static partial class LibraryBase
{
    // The platform's frame rate when none is set.
    private const float DefaultFrameRate = 59.999996f;

    /// <summary>The frame whose steps <see cref="deltaTime"/> and <see cref="unscaleDeltaTime"/> hold; −1 for none.</summary>
    public static int nDeltaTimeFrame = -1;

    public static float deltaTime;
    public static float unscaleDeltaTime;

    /// <summary>The value capped at 1/30 s, or at 1/60 s with half.</summary>
    public static float GetDeltaTime(float value, bool half) =>
        MathF.Min(value, half ? SYSTEM.UNSCALE_TIME_GRAPHIC_LIMIT_UNDER_FRAME_HARP : SYSTEM.UNSCALE_TIME_GRAPHIC_LIMIT_UNDER_FRAME);

    public static float GetDeltaTime(bool half) => GetDeltaTime(GameTime.DeltaTime, half);

    public static float GetUnscaleDeltaTime(bool half) => GetDeltaTime(GameTime.UnscaledDeltaTime, half);

    /// <summary>The fixed step in game time.</summary>
    public static float GetFixedDeltaTime(bool half) => GetDeltaTime(GameTime.FixedDeltaTime * GameTime.TimeScale, half);

    public static float GetUnscaleFixedDeltaTime(bool half) => GetDeltaTime(GameTime.FixedDeltaTime, half);

    /// <summary>
    /// The frame step in frames of the target frame rate, at most 1: about 1 in every frame of a
    /// game running at its target rate.
    /// </summary>
    public static float DeltaTime(bool unscaled)
    {
        // Cached per frame rather than per game-time instant: game time stands still while paused,
        // and a value cached then would keep paused things moving.
        int frame = GameTime.FrameCount;
        if (frame != nDeltaTimeFrame)
        {
            nDeltaTimeFrame = frame;
            int target = GameTime.TargetFrameRate;
            float rate = target > 0 ? target : DefaultFrameRate;
            deltaTime = MathF.Min(GameTime.DeltaTime * rate, 1f);
            unscaleDeltaTime = MathF.Min(GameTime.UnscaledDeltaTime * rate, 1f);
        }
        return unscaled ? unscaleDeltaTime : deltaTime;
    }
}
