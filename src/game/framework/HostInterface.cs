using BrickDuel.Game.Services;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Framework;

/// <summary>The participants' names and flags as the interface asks for them.</summary>
public static class HostInterface
{
    public const string EDITOR_COUNTRY = "United States";

    /// <summary>The region whose flag, a globe, stands for a player whose locale names no country.</summary>
    public const string NO_COUNTRY = "World";

    /// <summary>The flag of the device's country ("United States" in the editor), the globe when the locale names none.</summary>
    public static Sprite? GetPlayerCountrySprite()
    {
        string country = Platform.IsEditor ? EDITOR_COUNTRY : DeviceManager.CountryName;
        return IoGameManager.GetCountryFlag(country.Length > 0 ? country : NO_COUNTRY);
    }

    /// <summary>The flag of a random country.</summary>
    public static Sprite? GetRandomCountrySprite() => IoGameManager.GetCountryFlag(IoGameManager.GetRandomCountryName());

    /// <summary>A random opponent name.</summary>
    public static string GetRandomName() => IoGameManager.GetRandomName();
}
