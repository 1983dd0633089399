using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>The shades flags are painted in. Most flags share a handful; a few need their own.</summary>
public static class FlagColours
{
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Black = Hex(0x111111);
    public static readonly Color Red = Hex(0xD52B1E);
    public static readonly Color DeepRed = Hex(0xB22234);
    public static readonly Color Crimson = Hex(0xC8102E);
    public static readonly Color Maroon = Hex(0x8D1B3D);
    public static readonly Color Orange = Hex(0xFF8C1A);
    public static readonly Color Saffron = Hex(0xFF9933);
    public static readonly Color Yellow = Hex(0xFFD500);
    public static readonly Color Gold = Hex(0xFCD116);
    public static readonly Color Ochre = Hex(0xE0A526);
    public static readonly Color Green = Hex(0x009A44);
    public static readonly Color DeepGreen = Hex(0x006A3D);
    public static readonly Color Leaf = Hex(0x3A9D23);
    public static readonly Color Blue = Hex(0x0055A4);
    public static readonly Color Navy = Hex(0x012169);
    public static readonly Color RoyalBlue = Hex(0x0038A8);
    public static readonly Color Azure = Hex(0x0072C6);
    public static readonly Color Sky = Hex(0x75AADB);
    public static readonly Color Cyan = Hex(0x00A3DD);
    public static readonly Color Teal = Hex(0x00868B);
    public static readonly Color Brown = Hex(0x7A4A22);
    public static readonly Color Grey = Hex(0x9AA0A6);

    /// <summary>The blue and yellow of the Nordic and Baltic flags that need their own.</summary>
    public static readonly Color SwedishBlue = Hex(0x006AA7);
    public static readonly Color SwedishYellow = Hex(0xFECC00);
    public static readonly Color FinnishBlue = Hex(0x003580);
    public static readonly Color UkrainianBlue = Hex(0x0057B7);
    public static readonly Color EuropeanBlue = Hex(0x003399);

    /// <summary>The neutral flag's sea blue.</summary>
    public static readonly Color Ocean = Hex(0x2D6FB8);

    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
