/*
 * Checks the name and flag that the player and the opponent show in a level. The fixtures come
 * from MatchSearchTests.WithFlags, which names a sprite after its country, so a sprite's name
 * tells which flag is shown. The player's flag follows the device locale, which is set before the
 * stage opens; the opponent's identity is replaced through HostController.Refresh, with a name for
 * the fixed opponent or null for a drawn one.
 */
using System.Globalization;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Tests.Matching;

/// <summary>The participants' names and flags in a level, answered by the opponent identities.</summary>
public class IdentityLabelTests
{
    [Fact]
    public void The_player_shows_the_flag_of_the_devices_country()
    {
        using var game = MatchSearchTests.WithFlags();
        game.Game.Engine.Device.Locale = new CultureInfo("ja-JP");

        game.Open("Stage04");

        Assert.Equal("Japan", game.Turns.Player()!.Flag()!.GetSprite()?.Name);
    }

    // A locale of a language alone, or none, names no country: the player gets the globe, not a blank card.
    [Theory]
    [InlineData("en")]
    [InlineData("")]
    public void A_player_whose_locale_names_no_country_shows_the_globe(string locale)
    {
        using var game = MatchSearchTests.WithFlags();
        var flags = BrickDuel.Game.Services.IoGameManager.Instance!.flagList!;
        // The globe is put into the list under the key World, so that the fallback has a sprite to
        // find.
        flags["World"] = new BrickDuel.Platform.Render.Sprite(new BrickDuel.Platform.Render.Texture2D(3, 2, "World"), new BrickDuel.Platform.Maths.Rect(0, 0, 3, 2), new System.Numerics.Vector2(0.5f, 0.5f), name: "World");
        game.Game.Engine.Device.Locale = new CultureInfo(locale);

        game.Open("Stage04");

        Assert.Equal("World", game.Turns.Player()!.Flag()!.GetSprite()?.Name);
    }

    [Fact]
    public void The_fixed_opponent_is_named_in_full_under_the_United_States_flag()
    {
        using var game = MatchSearchTests.WithFlags();
        game.Open("Stage04");

        HostController.This!.Refresh("Tutorial Coach");

        var com = game.Turns.Com()!;
        // The label shows all 14 characters here, although a searched opponent's name of 12 is cut
        // on the scoreboard.
        Assert.Equal("Tutorial Coach", com.HostName()!.GetValue());
        Assert.Equal("United States", com.Flag()!.GetSprite()?.Name);
    }

    [Fact]
    public void A_new_opponent_for_the_level_has_a_list_or_generated_name_and_a_flag()
    {
        using var game = MatchSearchTests.WithFlags();
        game.Open("Stage04");

        HostController.This!.Refresh(null);

        var com = game.Turns.Com()!;
        // GetName gives the whole name and GetValue the text shown, so the length is measured
        // before any cutting.
        Assert.InRange(com.HostName()!.GetName().Length, 2, 11);
        Assert.NotNull(com.Flag()!.GetSprite());
    }

    [Fact]
    public void A_country_without_a_flag_shows_no_flag_rather_than_the_last_one()
    {
        using var game = MatchSearchTests.WithFlags();
        game.Game.Engine.Device.Locale = new CultureInfo("ja-JP");
        game.Open("Stage04");
        var com = game.Turns.Com()!;
        // There must be a flag to begin with, or the null below would not prove that the refresh
        // removed it.
        Assert.NotNull(com.Flag()!.GetSprite());

        // Every country the draws can give is one the flag atlas lacks.
        BrickDuel.Game.Services.IoGameManager.Instance!.flagList = new Dictionary<string, BrickDuel.Platform.Render.Sprite>();
        HostController.This!.Refresh(null);
        Assert.Null(com.Flag()!.GetSprite());
        // The image is switched off as well as emptied.
        Assert.False(com.Flag()!.Image()!.Enabled);

        // Copies the player's sprite onto the opponent's label before the refresh by name. That
        // refresh has to end without a flag too, because the emptied list has no United States
        // either.
        com.Flag()!.Set(game.Turns.Player()!.Flag()!.GetSprite());
        HostController.This!.Refresh("Tutorial Coach");
        Assert.Null(com.Flag()!.GetSprite());
    }
}
