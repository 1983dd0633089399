namespace BrickDuel.Game.Framework;

/// <summary>
/// The device manager's vibration switch, kept here until the services library brings
/// the device manager; the settings set it from <see cref="Config.IsVibrate"/>.
/// </summary>
public static class DeviceVibration
{
    /// <summary>Whether the game may vibrate; on until the settings say otherwise.</summary>
    public static bool Enabled = true;
}
