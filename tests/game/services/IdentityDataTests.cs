using BrickDuel.Game.Content.Data;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The shipped name and country lists, as the running game reads them.</summary>
public class IdentityDataTests
{
    [Fact]
    public void The_application_loads_all_four_lists_from_its_resources()
    {
        using var game = Identities.Boot();

        Assert.NotNull(IoGameManager.Instance);
        Assert.Equal(DeviceManager.GetCountryList(), IoGameManager.CountryNames);
        Assert.InRange(IoGameManager.CountryNamesHigh!.Count, 25, 40);
        Assert.True(IoGameManager.EnglishNamesMake!.Count >= 200);
        Assert.True(IoGameManager.EnglishNamesGenerated!.Count >= 200);
        Assert.Equal(GameTexts.CountryNames(), Resources.Load<string>(IoGameManager.CountryNamesFileName));
    }

    [Fact]
    public void Every_frequent_country_is_spelled_as_the_platform_spells_it_and_comes_once()
    {
        var countries = DeviceManager.GetCountryList();
        var high = IoGameManager.LoadCountryNames(GameTexts.Read(IoGameManager.CountryNamesHighFileName))!;

        Assert.All(high, name => Assert.Contains(name, countries));
        Assert.Equal(high.Count, high.Distinct().Count());
        // Most of the platform's countries are left for the rare "any other country" draw.
        Assert.True(countries.Count - high.Count > 100);
    }

    [Fact]
    public void The_country_list_has_no_empty_entry_and_no_repeat()
    {
        var countries = IoGameManager.LoadCountryNames(GameTexts.CountryNames())!;

        Assert.DoesNotContain("", countries);
        Assert.Equal(countries.Count, countries.Distinct().Count());
    }

    [Fact]
    public void Every_name_is_short_plain_and_unique_across_both_lists()
    {
        var make = IoGameManager.LoadEnglishNamesInRow(GameTexts.Read(IoGameManager.EnglishNamesMakeFileName))!;
        var generated = IoGameManager.LoadEnglishNamesInRow(GameTexts.Read(IoGameManager.EnglishNamesGeneratedFileName))!;
        var all = make.Concat(generated).ToList();

        Assert.All(all, name =>
        {
            Assert.InRange(name.Length, 2, IoGameManager.NAME_LENGTH);
            Assert.Matches("^[A-Za-z][A-Za-z_]*$", name);
            // A list name must not pass for the generated kind.
            Assert.False(name.StartsWith(IoGameManager.GENERATED_PREFIX, StringComparison.OrdinalIgnoreCase), name);
        });
        var keys = all.Select(n => n.Replace("_", "").ToLowerInvariant()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Every_row_of_the_name_files_is_read_up_to_the_end()
    {
        foreach (var file in new[] { IoGameManager.EnglishNamesMakeFileName, IoGameManager.EnglishNamesGeneratedFileName })
        {
            string text = GameTexts.Read(file)!;
            int rows = text.TrimEnd('\n').Split('\n').Length;
            Assert.Equal(rows, IoGameManager.LoadEnglishNamesInRow(text)!.Count);
        }
    }
}
