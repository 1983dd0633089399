using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>Shades that several flags share; the rest are written where they are used, as the flag gives them.</summary>
public static class FlagColours
{
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Black = Hex(0x111111);
    public static readonly Color DeepRed = Hex(0xB22234);
    public static readonly Color Crimson = Hex(0xC8102E);
    public static readonly Color Navy = Hex(0x012169);

    /// <summary>Blues and a yellow of their own, for flags whose shade is part of how they are known.</summary>
    public static readonly Color SwedishBlue = Hex(0x006AA7);
    public static readonly Color SwedishYellow = Hex(0xFECC00);
    public static readonly Color FinnishBlue = Hex(0x003580);
    public static readonly Color UkrainianBlue = Hex(0x0057B7);

    /// <summary>The neutral flag's sea blue.</summary>
    public static readonly Color Ocean = Hex(0x2D6FB8);

    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
