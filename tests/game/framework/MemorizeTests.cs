/*
 * Checks Memorize, which holds named values in memory and, on request, also as text in the
 * preferences under the prefix Memorize. Each test hands its own MemoryPreferences to a
 * FrameworkFixture when it wants to look at the stored text or carry it into a second game. The
 * main contrast is that values in memory are matched as objects, and stored ones by their text.
 */
using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework;

public class MemorizeTests
{
    [Fact]
    public void An_unpersisted_value_lives_in_memory_only()
    {
        var prefs = new MemoryPreferences();
        using var game = new FrameworkFixture(prefs);
        var value = new object();

        Memorize.Set("LevelClear", null, false);
        Memorize.Set("Held", value, false);

        // A name set to null still counts as remembered, so Is answers true while Get returns
        // null.
        Assert.True(Memorize.Is("LevelClear"));
        Assert.Null(Memorize.Get("LevelClear"));
        Assert.Same(value, Memorize.Get("Held"));
        Assert.True(Memorize.Is("Held", value));
        Assert.False(prefs.HasKey("Memorize.LevelClear"));
        Assert.DoesNotContain(game.Host.LogSink.Lines, l => l.Message.StartsWith("Memorize."));
    }

    [Fact]
    public void A_persisted_value_is_stored_as_text_and_logged()
    {
        var prefs = new MemoryPreferences();
        using var game = new FrameworkFixture(prefs);

        Memorize.Set("FirstTurn", 4, true);

        Assert.Equal("4", prefs.GetString("Memorize.FirstTurn"));
        Assert.True(game.Host.LogSink.Contains("Memorize.FirstTurn => 4"));
    }

    // The map answers by identity; the preferences by the text form.
    [Theory]
    [InlineData("FirstTurn", "4", true, "FirstTurn", 4, true)]          // a number matches its stored text
    [InlineData("FirstTurn", "4", true, "FirstTurn", "5", false)]
    [InlineData("FirstTurn", "4", false, "FirstTurn", 4, false)]        // in memory a fresh 4 is another object
    [InlineData("FirstTurn", "4", true, "", 4, false)]
    [InlineData("FirstTurn", "4", true, "FirstTurn", null, false)]
    [InlineData("", "4", true, "", "4", false)]                          // an empty name is ignored
    public void Is_with_a_value(string setName, string setValue, bool persist, string name, object? value, bool expected)
    {
        using var game = new FrameworkFixture();

        Memorize.Set(setName, setValue, persist);

        // The same 4 matches a persisted "4" through its text but fails against the string held
        // only in memory. A null value does not match stored text.
        Assert.Equal(expected, Memorize.Is(name, value));
    }

    [Fact]
    public void Remove_forgets_the_name_in_memory_and_in_the_preferences()
    {
        var prefs = new MemoryPreferences();
        using var game = new FrameworkFixture(prefs);
        Memorize.Set("FirstTurn", "4", true);

        Assert.True(Memorize.Remove("FirstTurn"));
        // The second call finds nothing left to remove and must say so.
        Assert.False(Memorize.Remove("FirstTurn"));

        Assert.False(Memorize.Is("FirstTurn"));
        Assert.False(prefs.HasKey("Memorize.FirstTurn"));
        Assert.Null(Memorize.Get("FirstTurn"));
    }

    [Fact]
    public void Only_persisted_values_survive_a_restart()
    {
        var prefs = new MemoryPreferences();
        using (var game = new FrameworkFixture(prefs))
        {
            Memorize.Set("LevelClear", null, false);
            Memorize.Set("FirstTurn", "4", true);
            game.Step();
        }

        // Reusing prefs after the first game is disposed plays the part of a restart. What comes
        // back is text, so Get returns "4" as a string.
        using var again = new FrameworkFixture(prefs);

        Assert.False(Memorize.Is("LevelClear"));
        Assert.True(Memorize.Is("FirstTurn"));
        Assert.True(Memorize.Is("FirstTurn", 4));
        Assert.Equal("4", Memorize.Get("FirstTurn"));
    }

    [Fact]
    public void Stored_text_does_not_depend_on_the_devices_culture()
    {
        var prefs = new MemoryPreferences();
        using var game = new FrameworkFixture(prefs);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Memorize.Set("Ratio", 1.5f, true);
            // Under de-DE a culture-bound format would write 1,5. The float 1.5f and the double
            // 1.5 must both turn into 1.5 for the match to hold.
            Assert.True(Memorize.Is("Ratio", 1.5));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when an assertion
            // fails.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("1.5", prefs.GetString("Memorize.Ratio"));
    }
}
