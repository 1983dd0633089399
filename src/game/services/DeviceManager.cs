using BrickDuel.Platform;

namespace BrickDuel.Game.Services;

/// <summary>What the game asks of the device: its country, in English.</summary>
public static class DeviceManager
{
    /// <summary>The English name of the device's country, from the default locale; "" when it names none.</summary>
    public static string CountryName => Engine.Current?.Device.LocaleCountryName ?? "";
}
