using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Framework;

// Colours from channel values and hexadecimal texts.
public static partial class LibraryBase
{
    /// <summary>A colour from red, green and blue from 0 to 255, and an alpha from 0 to 1.</summary>
    public static Color Color(float r, float g, float b, float alpha) => new(r / 255f, g / 255f, b / 255f, alpha);

    /// <summary>The colour with its alpha replaced; a negative alpha becomes 0.</summary>
    public static Color Color(Color colour, float alpha) => colour.WithAlpha(MathF.Max(alpha, 0f));

    /// <summary>
    /// A colour from "RRGGBB" digits: red from the first two, green from the next two when the text
    /// is longer than 3 characters, blue from the next two when it has at least 6; missing channels
    /// are 0, and an empty text is transparent black.
    /// </summary>
    public static Color Color(string? hex, float alpha)
    {
        if (string.IsNullOrEmpty(hex)) return new Color(0f, 0f, 0f, 0f);
        int r = hex.Length >= 2 ? HexPair(hex, 0) : 0;
        int g = hex.Length > 3 ? HexPair(hex, 2) : 0;
        int b = hex.Length >= 6 ? HexPair(hex, 4) : 0;
        return Color(r, g, b, alpha);
    }
}
