using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Services;

public class OpponentCountryTests
{
    private const int Draws = 10000;

    // Where each of 10,000 seeded draws comes from, for a player in Iceland (not a frequent country).
    private static Dictionary<string, int> Sources(string locale)
    {
        using var game = Identities.Boot();
        game.Engine.Device.Locale = locale.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(locale);
        string device = DeviceManager.CountryName;
        var high = IoGameManager.CountryNamesHigh!;
        var counts = new Dictionary<string, int> { ["device"] = 0, ["frequent"] = 0, ["other"] = 0, ["none"] = 0 };
        RandomSource.InitState(42);
        for (int i = 0; i < Draws; i++)
        {
            string? name = IoGameManager.GetRandomCountryName();
            string source = name == null ? "none"
                : device.Length > 0 && name == device ? "device"
                : high.Contains(name) ? "frequent"
                : "other";
            counts[source]++;
        }
        return counts;
    }

    [Theory]
    // locale, source, fewest, most
    [InlineData("is-IS", "device", 2800, 3250)]
    [InlineData("is-IS", "frequent", 5750, 6250)]
    [InlineData("is-IS", "other", 850, 1150)]
    [InlineData("is-IS", "none", 0, 0)]
    // A device that names no country draws a frequent one instead.
    [InlineData("", "device", 0, 0)]
    [InlineData("", "frequent", 8750, 9250)]
    [InlineData("", "other", 850, 1150)]
    public void Countries_lean_towards_the_players_own_and_the_frequent_ones(string locale, string source, int fewest, int most) =>
        Assert.InRange(Sources(locale)[source], fewest, most);

    [Fact]
    public void Every_frequent_country_comes_up_and_the_rare_draw_never_gives_a_frequent_one()
    {
        using var game = Identities.Boot();
        var high = IoGameManager.CountryNamesHigh!;
        var seen = new Dictionary<string, int>();
        RandomSource.InitState(9);
        for (int i = 0; i < Draws; i++)
        {
            string name = IoGameManager.GetRandomCountryName()!;
            seen[name] = seen.GetValueOrDefault(name) + 1;
        }

        Assert.All(high, country => Assert.True(seen.GetValueOrDefault(country) > 100, country));
        int others = seen.Where(p => !high.Contains(p.Key)).Sum(p => p.Value);
        Assert.InRange(others, 850, 1150);
    }

    [Fact]
    public void Without_country_lists_only_the_device_country_is_left()
    {
        using var game = Identities.Boot();
        game.Engine.Device.Locale = new CultureInfo("is-IS");
        IoGameManager.CountryNames = null;
        IoGameManager.CountryNamesHigh = null;
        RandomSource.InitState(6);

        var names = Enumerable.Range(0, 500).Select(_ => IoGameManager.GetRandomCountryName()).ToList();
        Assert.All(names, name => Assert.True(name == null || name == "Iceland", name));
        Assert.Contains("Iceland", names);
        Assert.Contains(null, names);
    }

    [Fact]
    public void A_country_list_made_only_of_frequent_countries_still_answers()
    {
        using var game = Identities.Boot();
        IoGameManager.CountryNames = ["Japan", "Chile"];
        IoGameManager.CountryNamesHigh = ["Japan", "Chile"];
        RandomSource.InitState(1);

        for (int i = 0; i < 200; i++) Assert.Contains(IoGameManager.GetRandomCountryName(), new[] { "Japan", "Chile" });
    }
}

public class CountryFlagTests
{
    private static Sprite Flag(string name) => new(new Texture2D(3, 2, name), new Rect(0, 0, 3, 2), new Vector2(0.5f, 0.5f), name: name);

    // A manager of its own over a small atlas, in place of the application's.
    private static IoGameManager Manager(params string[] names)
    {
        IoGameManager.Instance = null;
        var go = new GameObject("Flags");
        go.SetActive(false);
        var manager = go.AddComponent<IoGameManager>();
        manager.flagAtlas = [.. names.Select(Flag)];
        go.SetActive(true);
        return manager;
    }

    [Theory]
    [InlineData("Reunion", "Reunion")]
    [InlineData("R\u00e9union", "Reunion")]                // é as one character
    [InlineData("Re\u0301union", "Reunion")]               // e and a combining accent
    [InlineData("Cote d\u2019Ivoire", "Cote d\u2019Ivoire")]
    [InlineData("C\u00f4te d\u2019Ivoire", "Cote d\u2019Ivoire")]
    [InlineData("C\u00f4te d'Ivoire", null)]               // the plain apostrophe is another name
    [InlineData("reunion", null)]                          // accents are forgiven, case is not
    [InlineData("Czechia", "Czechia")]
    [InlineData("Japan", "Japan(Clone)")]                  // a copy's suffix is not part of its name
    [InlineData("japan", null)]
    [InlineData("Atlantis", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Flags_are_found_by_exact_name_except_for_two_accented_countries(string? country, string? sprite)
    {
        using var game = Identities.Boot();
        foreach (var culture in new[] { "", "fr-FR", "tr-TR", "en-US" })
        {
            var before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
            try
            {
                Manager("Reunion", "Cote d\u2019Ivoire", "Czechia", "Japan(Clone)");
                Assert.Equal(sprite, IoGameManager.GetCountryFlag(country)?.Name);
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }
    }

    [Fact]
    public void An_atlas_that_kept_the_accents_still_shows_those_flags()
    {
        using var game = Identities.Boot();
        Manager("R\u00e9union");

        Assert.Equal("R\u00e9union", IoGameManager.GetCountryFlag("R\u00e9union")?.Name);
        Assert.Null(IoGameManager.GetCountryFlag("Reunion"));
    }

    [Fact]
    public void Without_a_manager_there_are_no_flags()
    {
        using var game = Identities.Boot();
        Manager("Japan");
        IoGameManager.Instance = null;

        Assert.Null(IoGameManager.GetCountryFlag("Japan"));
    }

    [Fact]
    public void A_second_manager_switches_its_own_object_off()
    {
        using var game = Identities.Boot();
        var first = IoGameManager.Instance;
        Assert.NotNull(first);

        var go = new GameObject("Second");
        go.AddComponent<IoGameManager>();

        Assert.Same(first, IoGameManager.Instance);
        Assert.False(go.ActiveSelf);
    }
}
