using System.Globalization;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The other players of the ranking. They are drawn from one seed kept with the profile, so the
/// same faces come back at every opening; each climbs a little as the player climbs, at a pace of
/// its own, so the player passes some and is passed by a few. The draws take names from the lists
/// without marking them used, so the ranking never eats into the opponents' names.
/// </summary>
public static class LeaderboardRoster
{
    public const string SEED_KEY = "Leaderboard.Seed";

    /// <summary>The highest pace: levels a row gains for each level the player gains.</summary>
    public const float MAX_PACE = 0.5f;

    public readonly record struct Entry(string? Country, string Name, int Level);

    /// <summary>The profile's seed, made and stored on first use.</summary>
    public static int Seed()
    {
        if (Preferences.HasKey(SEED_KEY)) return Preferences.GetInt(SEED_KEY);
        int seed = RandomSource.Range(1, int.MaxValue);
        Preferences.SetInt(SEED_KEY, seed);
        return seed;
    }

    /// <summary>The rows for a player at this level: the same seed gives the same names, flags and starting levels.</summary>
    public static List<Entry> Rows(int seed, int count, int playerLevel, int minLevel, int maxLevel)
    {
        var random = new Random(seed);
        var rows = new List<Entry>(count);
        int climbed = Math.Max(0, playerLevel - 1);
        for (int i = 0; i < count; i++)
        {
            string? country = Country(random);
            string name = Name(random);
            int start = random.Next(minLevel, maxLevel + 1);
            float pace = (float)random.NextDouble() * MAX_PACE;
            rows.Add(new Entry(country, name, start + (int)(climbed * pace)));
        }
        return rows;
    }

    private static string? Country(Random random)
    {
        var high = IoGameManager.CountryNamesHigh;
        var all = IoGameManager.CountryNames;
        bool frequent = random.Next(100) < 80;
        var list = frequent && high is { Count: > 0 } ? high : all;
        return list is { Count: > 0 } ? list[random.Next(list.Count)] : null;
    }

    private static string Name(Random random)
    {
        var lists = random.Next(2) == 0 ? IoGameManager.EnglishNamesMake : IoGameManager.EnglishNamesGenerated;
        string name;
        if (lists is { Count: > 0 } && random.Next(100) < 70)
        {
            name = lists[random.Next(lists.Count)];
            if (random.Next(100) < 30) name += random.Next(10, 100).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            name = IoGameManager.GENERATED_PREFIX + random.Next(10000, 100000).ToString(CultureInfo.InvariantCulture);
        }
        return name.Length > IoGameManager.NAME_LENGTH ? name[..IoGameManager.NAME_LENGTH] : name;
    }
}
