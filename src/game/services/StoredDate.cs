using System.Globalization;

namespace BrickDuel.Game.Services;

/// <summary>
/// Date-times kept in the preferences. They are written in the invariant round-trip form, so a
/// change of the device's culture cannot make them unreadable; older texts in the current
/// culture's form are still read.
/// </summary>
public static class StoredDate
{
    public static string Write(DateTime moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date-time; false for an absent or unreadable text.</summary>
    public static bool TryRead(string? text, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment)) return true;
        // The current culture before the invariant one: "04.03.2026" is the 4th of March here.
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment);
    }
}
