/*
 * Holds the shared colours as static values, built once when the type is first initialised. Rgb
 * turns 0–255 channels into the 0–1 floats that Color holds, and Grey makes equal-channel tints.
 * Initialisers run from top to bottom, so Festive, which copies four of the named colours, has to
 * stay below them.
 */
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art;

/// <summary>The game's colours, in one place.</summary>
public static class Palette
{
    /// <summary>
    /// Rgb divides each channel by 255, so 0x4F (79) becomes about 0.31. HouseAdPoster blends from
    /// this at the bottom row to SkyDeep at the top.
    /// </summary>
    public static readonly Color Sky = Rgb(0x4F, 0xA8, 0xF5);
    public static readonly Color SkyDeep = Rgb(0x2D, 0x6F, 0xD6);
    public static readonly Color Sun = Rgb(0xFF, 0xC1, 0x2E);
    public static readonly Color SunShade = Rgb(0xE8, 0x8A, 0x10);
    public static readonly Color Ink = Rgb(0x1E, 0x2A, 0x4A);
    public static readonly Color Cream = Rgb(0xFF, 0xF8, 0xE8);
    /// <summary>
    /// Built directly because Rgb takes no alpha; these channels are already 0–1, with 0.25 as the
    /// opacity.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0.1f, 0.25f);
    public static readonly Color Player = Rgb(0x3C, 0xC8, 0x6E);
    /// <summary>
    /// HouseAdPoster multiplies this by 1.18 for a brick's top edge; red, 240 / 255 ≈ 0.94, would
    /// reach 1.11 and is capped at 1.
    /// </summary>
    public static readonly Color Computer = Rgb(0xF0, 0x4E, 0x5E);

    public static readonly Color GoldLight = Rgb(0xFF, 0xEE, 0x8C);
    public static readonly Color Gold = Rgb(0xFF, 0xC7, 0x2C);
    public static readonly Color GoldDeep = Rgb(0xE0, 0x8E, 0x12);
    public static readonly Color GoldDark = Rgb(0xB0, 0x62, 0x0C);
    public static readonly Color HeartLight = Rgb(0xFF, 0x7A, 0x8C);
    public static readonly Color Heart = Rgb(0xF5, 0x3B, 0x57);
    public static readonly Color HeartDeep = Rgb(0xC2, 0x1E, 0x3F);
    public static readonly Color GemLight = Rgb(0x9B, 0xF1, 0xFF);
    public static readonly Color Gem = Rgb(0x2C, 0xC4, 0xF0);
    public static readonly Color GemDeep = Rgb(0x17, 0x7C, 0xD4);
    public static readonly Color GemDark = Rgb(0x15, 0x4E, 0xA8);
    public static readonly Color Wood = Rgb(0xC0, 0x74, 0x3A);
    public static readonly Color WoodDeep = Rgb(0x8C, 0x4B, 0x22);
    public static readonly Color WoodDark = Rgb(0x5E, 0x2F, 0x16);
    public static readonly Color Glove = Rgb(0xFF, 0xFF, 0xFF);
    public static readonly Color GloveShade = Rgb(0xD5, 0xDC, 0xEC);

    /// <summary>Bright colours for tinting confetti and sparkles.</summary>
    public static readonly Color[] Festive =
    [
        Player, Computer, Sun, Sky,
        Rgb(0xA8, 0x6B, 0xFF), Rgb(0xFF, 0x82, 0xC0), Rgb(0xFF, 0x9A, 0x3C),
    ];

    /// <summary>A neutral grey: the shading of sprites meant to be tinted.</summary>
    public static Color Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>A colour from 0–255 channel values.</summary>
    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
