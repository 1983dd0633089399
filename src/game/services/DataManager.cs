using System.Globalization;

namespace BrickDuel.Game.Services;

/// <summary>The library's small text encodings. For now the integer list that the used-name preferences are kept in.</summary>
public static partial class DataManager
{
    /// <summary>
    /// Decimal integers joined by "," with no spaces; "" is the empty list. An element that is not
    /// a decimal integer throws <see cref="FormatException"/> (or <see cref="OverflowException"/>).
    /// </summary>
    public static List<int> StringToIntList(string? text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var part in text.Split(','))
            list.Add(int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return list;
    }
}
