using BrickDuel.Game.Services;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Framework;

/// <summary>The participants' names and flags as the interface asks for them.</summary>
public static class HostInterface
{
    public const string EDITOR_COUNTRY = "United States";

    /// <summary>The flag of the device's country ("United States" in the editor).</summary>
    public static Sprite? GetPlayerCountrySprite() =>
        IoGameManager.GetCountryFlag(Platform.IsEditor ? EDITOR_COUNTRY : DeviceManager.CountryName);

    /// <summary>The flag of a random country.</summary>
    public static Sprite? GetRandomCountrySprite() => IoGameManager.GetCountryFlag(IoGameManager.GetRandomCountryName());

    /// <summary>A random opponent name.</summary>
    public static string GetRandomName() => IoGameManager.GetRandomName();
}
