using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art;

/// <summary>The game's colours, in one place.</summary>
public static class Palette
{
    public static readonly Color Sky = LibraryColor(0x4F, 0xA8, 0xF5);
    public static readonly Color SkyDeep = LibraryColor(0x2D, 0x6F, 0xD6);
    public static readonly Color Sun = LibraryColor(0xFF, 0xC1, 0x2E);
    public static readonly Color SunShade = LibraryColor(0xE8, 0x8A, 0x10);
    public static readonly Color Ink = LibraryColor(0x1E, 0x2A, 0x4A);
    public static readonly Color Cream = LibraryColor(0xFF, 0xF8, 0xE8);
    public static readonly Color Shadow = new(0f, 0f, 0.1f, 0.25f);
    public static readonly Color Player = LibraryColor(0x3C, 0xC8, 0x6E);
    public static readonly Color Computer = LibraryColor(0xF0, 0x4E, 0x5E);

    public static readonly Color GoldLight = LibraryColor(0xFF, 0xEE, 0x8C);
    public static readonly Color Gold = LibraryColor(0xFF, 0xC7, 0x2C);
    public static readonly Color GoldDeep = LibraryColor(0xE0, 0x8E, 0x12);
    public static readonly Color GoldDark = LibraryColor(0xB0, 0x62, 0x0C);
    public static readonly Color HeartLight = LibraryColor(0xFF, 0x7A, 0x8C);
    public static readonly Color Heart = LibraryColor(0xF5, 0x3B, 0x57);
    public static readonly Color HeartDeep = LibraryColor(0xC2, 0x1E, 0x3F);
    public static readonly Color GemLight = LibraryColor(0x9B, 0xF1, 0xFF);
    public static readonly Color Gem = LibraryColor(0x2C, 0xC4, 0xF0);
    public static readonly Color GemDeep = LibraryColor(0x17, 0x7C, 0xD4);
    public static readonly Color GemDark = LibraryColor(0x15, 0x4E, 0xA8);
    public static readonly Color Wood = LibraryColor(0xC0, 0x74, 0x3A);
    public static readonly Color WoodDeep = LibraryColor(0x8C, 0x4B, 0x22);
    public static readonly Color WoodDark = LibraryColor(0x5E, 0x2F, 0x16);
    public static readonly Color Glove = LibraryColor(0xFF, 0xFF, 0xFF);
    public static readonly Color GloveShade = LibraryColor(0xD5, 0xDC, 0xEC);

    /// <summary>Bright colours for tinting confetti and sparkles.</summary>
    public static readonly Color[] Festive =
    [
        Player, Computer, Sun, Sky,
        LibraryColor(0xA8, 0x6B, 0xFF), LibraryColor(0xFF, 0x82, 0xC0), LibraryColor(0xFF, 0x9A, 0x3C),
    ];

    /// <summary>A neutral grey: the shading of sprites meant to be tinted.</summary>
    public static Color Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    private static Color LibraryColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
