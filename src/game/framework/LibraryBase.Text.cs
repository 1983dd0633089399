using System.Globalization;

namespace BrickDuel.Game.Framework;

// Text and number tests, and flag conversions.
public static partial class LibraryBase
{
    public static bool Is(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>Whether the text is a 32-bit signed integer: an optional sign, then digits.</summary>
    public static bool IsNumber(string? text) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    /// <summary>Whether the text is a plain decimal number: digits, at most one ".", "-" only in front.</summary>
    public static bool IsSingle(string? text)
    {
        if (IsNumber(text)) return true;
        if (string.IsNullOrEmpty(text)) return false;
        bool dot = false, digit = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c)) digit = true;
            else if (c == '.')
            {
                if (dot) return false;
                dot = true;
            }
            else if (c != '-' || i > 0) return false;
        }
        // "." or "-" alone would pass the character rules but is no number to parse.
        return digit;
    }

    public static int BoolenToInt(bool flag) => flag ? 1 : 0;

    public static bool IntToBoolean(int value) => value != 0;

    public static bool Toggle(bool flag) => !flag;

    /// <summary>The bit of a layer index; the index is taken modulo 32.</summary>
    public static int Shift(int index) => 1 << (index & 31);
}
