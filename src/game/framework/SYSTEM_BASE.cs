namespace BrickDuel.Game.Framework;

/// <summary>Framework-wide limits.</summary>
public class SYSTEM_BASE
{
    /// <summary>The most real time counted in one frame, so a long hitch does not skip animation or queued calls.</summary>
    public const float UNSCALE_TIME_GRAPHIC_LIMIT_UNDER_FRAME = 1f / 30f;

    public const float UNSCALE_TIME_GRAPHIC_LIMIT_UNDER_FRAME_HARP = 1f / 60f;

    protected SYSTEM_BASE() { }
}
