using BrickDuel.Game.Services;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The device manager's vibration switch as the settings see it; stored under "UseVibrate", so
/// the choice outlives the run.
/// </summary>
public static class DeviceVibration
{
    /// <summary>Whether the game may vibrate; on until the settings say otherwise.</summary>
    public static bool Enabled
    {
        get => DeviceManager.UseVibrate;
        set => DeviceManager.UseVibrate = value;
    }
}
