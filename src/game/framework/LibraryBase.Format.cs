using System.Globalization;
using System.Text;

namespace BrickDuel.Game.Framework;

// Number and text formatting.
public static partial class LibraryBase
{
    private const string HexDigits = "0123456789ABCDEF";

    /// <summary>The decimal text padded on the left with "0" to at least length characters; 7 with 2 is "07".</summary>
    public static string LetterWord(int value, int length) => LetterWord(value.ToString(CultureInfo.InvariantCulture), length);

    public static string LetterWord(float value, int length) => LetterWord((int)MathF.Floor(value), length);

    public static string LetterWord(string? text, int length)
    {
        text ??= "";
        // The zeros go between the sign and the digits: -5 with 3 is "-05".
        if (text.StartsWith('-')) return "-" + text[1..].PadLeft(Math.Max(length - 1, 0), '0');
        return text.PadLeft(Math.Max(length, 0), '0');
    }

    /// <summary>The digits grouped by three with ","; 1234567 is "1,234,567" and −1000 is "-1,000".</summary>
    public static string NumberFormat(int value) => NumberFormat(NumberTexts.Of(value), 3);

    public static string NumberFormat(object? value) => NumberFormat(Convert.ToString(value, CultureInfo.InvariantCulture), 3);

    /// <summary>A digit text grouped from the right by groups of unit digits; a leading "-" stays in front.</summary>
    public static string NumberFormat(string? text, int unit)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int sign = text[0] == '-' ? 1 : 0;
        int digits = text.Length - sign;
        if (unit <= 0 || digits <= unit) return text;
        int head = digits % unit;
        if (head == 0) head = unit;
        var result = new StringBuilder(text.Length + digits / unit);
        result.Append(text, 0, sign + head);
        for (int i = sign + head; i < text.Length; i += unit) result.Append(',').Append(text, i, unit);
        return result.ToString();
    }

    /// <summary>The text cut to length characters with the suffix added when it is longer; "" for no text or no length.</summary>
    public static string Cutting(string? text, int length, string? suffix)
    {
        if (string.IsNullOrEmpty(text) || length <= 0) return "";
        return text.Length > length ? text[..length] + suffix : text;
    }

    /// <summary>Two hexadecimal digits of a value from 0 to 255.</summary>
    public static string DecToHex(int value) => DecToHexByte(value / 16) + DecToHexByte(value % 16);

    /// <summary>One hexadecimal digit; "0" for anything outside 1 to 15.</summary>
    public static string DecToHexByte(int value) => value is >= 1 and <= 15 ? HexDigits[value].ToString() : "0";

    /// <summary>The value of a one- or two-digit hexadecimal text; a digit that is not one counts 0.</summary>
    public static int HexToDec(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        return text.Length == 1 ? HexToDecByte(text[0]) : HexPair(text, 0);
    }

    public static int HexToDecByte(string? text) => string.IsNullOrEmpty(text) ? 0 : HexToDecByte(text[0]);

    public static int HexToDecByte(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'A' and <= 'F' => digit - 'A' + 10,
        >= 'a' and <= 'f' => digit - 'a' + 10,
        _ => 0,
    };

    private static int HexPair(string text, int at) => HexToDecByte(text[at]) * 16 + HexToDecByte(text[at + 1]);
}
