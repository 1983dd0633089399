using System.Globalization;
using BrickDuel.Platform;

namespace BrickDuel.Game.Services;

/// <summary>What the game asks of the device: its country, in English, and the list of countries.</summary>
public static class DeviceManager
{
    /// <summary>The English name of the device's country, from the default locale; "" when it names none.</summary>
    public static string CountryName => GetCountryName();

    public static string GetCountryName() => Engine.Current?.Device.LocaleCountryName ?? "";

    /// <summary>The English region names of all specific cultures, without duplicates, in culture order.</summary>
    public static List<string> GetCountryList()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            string name;
            try
            {
                name = new RegionInfo(culture.Name).EnglishName;
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (name.Length > 0 && seen.Add(name)) names.Add(name);
        }
        return names;
    }
}
