using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Services;

/// <summary>Opponent identities: random names, countries and their flags. (Being built.)</summary>
public class IoGameManager : BrickDuel.Platform.Objects.Behaviour
{
    public static IoGameManager? Instance;

    public static string GetRandomName() => "";

    public static string GenerateRandomName() => "";

    public static string? GetRandomCountryName() => null;

    public static Sprite? GetCountryFlag(string? name) => null;
}
