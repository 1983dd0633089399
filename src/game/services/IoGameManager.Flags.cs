using System.Globalization;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Services;

// Flags by country name. Two countries' flags are named without their accents.
public partial class IoGameManager
{
    public const string REUNION = "Reunion";
    public const string COTE_DIVOIRE = "Cote d\u2019Ivoire";

    /// <summary>The flag sprite of the country, or nothing.</summary>
    public static Sprite? GetCountryFlag(string? name)
    {
        if (name == null) return null;
        string key = name;
        var culture = CultureInfo.CurrentCulture;
        if (string.Compare(key, REUNION, culture, CompareOptions.IgnoreNonSpace) == 0) key = REUNION;
        if (string.Compare(key, COTE_DIVOIRE, culture, CompareOptions.IgnoreNonSpace) == 0) key = COTE_DIVOIRE;
        var map = Instance == null ? null : Instance.flagList;
        if (map == null) return null;
        if (map.TryGetValue(key, out var sprite)) return sprite;
        // An atlas that kept the accents still answers for the accented name.
        return !ReferenceEquals(key, name) && map.TryGetValue(name, out sprite) ? sprite : null;
    }

    /// <summary>The flag as a card that shows it alone draws it, so that a duel needs no list's atlas; the flag itself without a way to.</summary>
    public static Sprite ShownAlone(Sprite flag)
    {
        var alone = Instance == null ? null : Instance.flagAlone;
        return alone == null ? flag : alone(flag);
    }
}
