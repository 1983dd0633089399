using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

// Named Config.Settings.cs: "Config.cs" would clash with CONFIG.cs on case-insensitive file systems.
/// <summary>The settings switches as the rest of the game asks them; each key stores the negative, so absent means on.</summary>
public static class Config
{
    public static bool IsSound => Preferences.GetInt(CONFIG.NotSound) == 0;

    public static bool IsBgsound => Preferences.GetInt(CONFIG.NotBgsound) == 0;

    public static bool IsVibrate => Preferences.GetInt(CONFIG.NotVibration) == 0;
}
