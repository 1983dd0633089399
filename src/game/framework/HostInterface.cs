using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The participants' names and flags as the interface asks for them. The opponent identities
/// that answer these do not exist yet: until they do, the flags are nothing and the
/// name is empty.
/// </summary>
public static class HostInterface
{
    /// <summary>The flag of the device's country ("United States" in the editor).</summary>
    public static Sprite? GetPlayerCountrySprite() => null;

    /// <summary>The flag of a random country.</summary>
    public static Sprite? GetRandomCountrySprite() => null;

    /// <summary>A random opponent name.</summary>
    public static string GetRandomName() => "";
}
