/*
 * Reads the system clock afresh on each access, so successive reads can differ.
 */
namespace BrickDuel.Platform.Time;

/// <summary>The system's calendar clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
