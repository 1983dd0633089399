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

    private static Color LibraryColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
