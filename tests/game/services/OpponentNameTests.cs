using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

public class OpponentNameTests
{
    private const string Generated = "^Player[0-9a-z]{5}$";

    private static readonly string[] Prepared = ["Alpha", "Bravo", "Charlie"];

    // Draws names until one comes from the prepared list (the others are generated or "Zulu").
    private static string NextPrepared()
    {
        for (int i = 0; i < 1000; i++)
        {
            string name = IoGameManager.GetRandomName();
            if (Prepared.Any(name.StartsWith)) return name;
        }
        throw new InvalidOperationException("no prepared name in 1000 draws");
    }

    private static void UseLists(List<string>? make, List<string>? generated)
    {
        IoGameManager.EnglishNamesMake = make;
        IoGameManager.EnglishNamesGenerated = generated;
        IoGameManager.unusedNameMake = null;
        IoGameManager.unusedNameGenerated = null;
    }

    [Fact]
    public void A_generated_name_is_Player_and_five_digits_or_small_letters()
    {
        RandomSource.InitState(3);
        var names = Enumerable.Range(0, 300).Select(_ => IoGameManager.GenerateRandomName()).ToList();

        Assert.All(names, name => Assert.Matches(Generated, name));
        string tails = string.Concat(names.Select(n => n[6..]));
        Assert.Contains(tails, char.IsAsciiDigit);
        Assert.Contains(tails, char.IsAsciiLetterLower);
        Assert.Contains('0', tails);
        Assert.Contains('z', tails);
    }

    [Fact]
    public void With_three_names_and_0_2_used_the_pick_is_1_and_the_next_pick_starts_a_new_round()
    {
        using var game = Identities.Boot();
        UseLists([.. Prepared], ["Zulu"]);
        IoGameManager.UsedNameMake = "0,2";
        RandomSource.InitState(8);

        Assert.StartsWith("Bravo", NextPrepared());
        Assert.Equal("0,2,1", IoGameManager.UsedNameMake);
        Assert.Empty(IoGameManager.unusedNameMake!);

        // The round was used up: the preference is cleared, all three come back, and one is taken.
        string second = NextPrepared();
        var used = DataManager.StringToIntList(IoGameManager.UsedNameMake);
        Assert.Single(used);
        Assert.StartsWith(Prepared[used[0]], second);
        Assert.Equal(new[] { 0, 1, 2 }.Except(used), IoGameManager.unusedNameMake!);
    }

    [Fact]
    public void Names_from_the_lists_are_not_repeated_across_a_restart()
    {
        var prefs = new MemoryPreferences();
        int[] firstMake, firstGenerated;
        using (Identities.Boot(prefs, seed: 11))
        {
            for (int i = 0; i < 150; i++) IoGameManager.GetRandomName();
            firstMake = [.. DataManager.StringToIntList(IoGameManager.UsedNameMake)];
            firstGenerated = [.. DataManager.StringToIntList(IoGameManager.UsedNameGenerated)];
        }
        Assert.NotEmpty(firstMake);
        Assert.NotEmpty(firstGenerated);

        // The same seed would draw the same positions again; only the stored lists keep the names new.
        using (Identities.Boot(prefs, seed: 11))
        {
            for (int i = 0; i < 150; i++) IoGameManager.GetRandomName();
            var make = DataManager.StringToIntList(IoGameManager.UsedNameMake);
            var generated = DataManager.StringToIntList(IoGameManager.UsedNameGenerated);

            Assert.Equal(firstMake, make.Take(firstMake.Length));
            Assert.Equal(firstGenerated, generated.Take(firstGenerated.Length));
            Assert.True(make.Count > firstMake.Length && generated.Count > firstGenerated.Length);
            Assert.Equal(make.Count, make.Distinct().Count());
            Assert.Equal(generated.Count, generated.Distinct().Count());
            Assert.DoesNotContain(firstMake, IoGameManager.UnusedNameMake.Contains);
        }
    }

    [Fact]
    public void A_nine_letter_name_keeps_its_first_eleven_characters_with_a_suffix()
    {
        using var game = Identities.Boot();
        UseLists(["Blocksmit"], ["Blocksmit"]);
        RandomSource.InitState(21);

        var counts = new Dictionary<string, int> { ["generated"] = 0, ["plain"] = 0, ["underscore"] = 0, ["digits"] = 0 };
        for (int i = 0; i < 2000; i++)
        {
            string name = IoGameManager.GetRandomName();
            Assert.True(name.Length <= IoGameManager.NAME_LENGTH, name);
            string form = System.Text.RegularExpressions.Regex.IsMatch(name, Generated) ? "generated"
                : name == "Blocksmit" ? "plain"
                : System.Text.RegularExpressions.Regex.IsMatch(name, "^Blocksmit_[0-9]$") ? "underscore"
                : System.Text.RegularExpressions.Regex.IsMatch(name, "^Blocksmit[0-9]{2}$") ? "digits"
                : throw new Xunit.Sdk.XunitException("unexpected name " + name);
            counts[form]++;
        }

        // Half generated; of the list names 60 % plain, 10 % "_" and two digits, 30 % four digits.
        Assert.InRange(counts["generated"], 900, 1100);
        Assert.InRange(counts["plain"], 500, 700);
        Assert.InRange(counts["underscore"], 60, 140);
        Assert.InRange(counts["digits"], 230, 370);
    }

    [Fact]
    public void Without_name_lists_every_name_is_generated()
    {
        using var game = Identities.Boot();
        UseLists(null, []);
        RandomSource.InitState(4);

        for (int i = 0; i < 200; i++) Assert.Matches(Generated, IoGameManager.GetRandomName());
        Assert.Equal("", IoGameManager.UsedNameMake);
    }

    [Fact]
    public void A_damaged_used_list_starts_the_names_afresh()
    {
        using var game = Identities.Boot();
        UseLists([.. Prepared], ["Zulu"]);
        IoGameManager.UsedNameMake = "1,x";

        Assert.Equal([0, 1, 2], IoGameManager.UnusedNameMake);
        Assert.Equal("", IoGameManager.UsedNameMake);
        Assert.Contains(game.Host.LogSink.Lines, l => l.Message.Contains("UsedNameMake"));
    }
}
