namespace BrickDuel.Game.Framework;

/// <summary>The vibration switch: after each refresh the device's vibration switch follows it.</summary>
public class ConfigVibrate : ConfigOption
{
    protected override void OnRefresh() => DeviceVibration.Enabled = Config.IsVibrate;
}
