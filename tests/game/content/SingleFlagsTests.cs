/*
 * Compares the sprites that SingleFlags.For returns with the atlas flags they are made from. The
 * first tests look at pixels, at reuse and at a sprite that is no flag; the last opens a stage and
 * looks at the participants' cards. There a card keeps two sprites apart: GetSprite answers with
 * the atlas flag, while its image draws the single one. Many checks compare references, since the
 * same flag must give the same object.
 */
using System.Globalization;
using BrickDuel.Game.Content.Art.Flags;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Content;

/// <summary>A flag drawn alone on a card comes from a texture of its own, not from the atlas.</summary>
public sealed class SingleFlagsTests
{
    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    [InlineData("SE")]
    public void A_single_flag_has_the_pixels_of_its_atlas_cell_and_a_clear_edge(string code)
    {
        var flag = FlagAtlas.Sprites.First(s => FlagAtlas.CodeOf(s) == code);
        var single = SingleFlags.For(flag);

        Assert.NotSame(flag.Texture, single.Texture);
        Assert.False(single.Texture.HasPixels);
        Assert.Equal(new Rect(1, 1, 96, 64), single.Rect);
        Assert.Equal(flag.Texture.Format, single.Texture.Format);
        var atlas = flag.Texture;
        var texture = single.Texture;
        // The cell with its one-pixel border, as the atlas has it round every flag.
        for (int y = -1; y <= 64; y++)
            for (int x = -1; x <= 96; x++)
            {
                // Both textures are read at the same offset from the flag's corner, which is (1,
                // 1) in the single one: x = -1 and x = 96 land on its columns 0 and 97.
                var expected = atlas.GetPixel((int)flag.Rect.X + x, (int)flag.Rect.Y + y);
                var actual = texture.GetPixel(1 + x, 1 + y);
                // Failing by hand spares building a message for each of the 98 by 66 pixels.
                if (!expected.Equals(actual)) Assert.Fail($"({x},{y}): atlas {expected}, single {actual}");
            }
        // Matching the atlas would also pass if both borders held paint, so row 0 is held to zero
        // alpha as well.
        Assert.All(Enumerable.Range(0, 98), x => Assert.Equal(0, texture.GetPixel(x, 0).A));
    }

    [Fact]
    public void Each_flag_is_made_once_and_keeps_its_name_pivot_and_scale()
    {
        var flag = FlagAtlas.Sprites.First(s => FlagAtlas.CodeOf(s) == "FR");
        var single = SingleFlags.For(flag);

        // A second call, or a call with the single flag itself, returns the same object, so
        // callers may pass either kind.
        Assert.Same(single, SingleFlags.For(flag));
        Assert.Same(single, SingleFlags.For(single));
        Assert.Equal((flag.Name, flag.Pivot, flag.PixelsPerUnit, flag.Size), (single.Name, single.Pivot, single.PixelsPerUnit, single.Size));
        Assert.NotSame(single.Texture, SingleFlags.For(FlagAtlas.Sprites.First(s => FlagAtlas.CodeOf(s) == "DE")).Texture);
    }

    [Fact]
    public void A_sprite_that_is_no_atlas_flag_comes_back_as_it_is()
    {
        // It bears a country's name but is not one of the atlas's sprites, so a name alone must
        // not make it a flag.
        var other = new Sprite(new Texture2D(3, 2, "Japan"), new Rect(0, 0, 3, 2), new System.Numerics.Vector2(0.5f, 0.5f), name: "Japan");
        Assert.Same(other, SingleFlags.For(other));
        Assert.Null(FlagAtlas.CodeOf(other));
    }

    [Fact]
    public void A_participants_card_draws_its_flag_alone_and_answers_with_the_atlas_flag()
    {
        using var game = new StageFixture();
        // Set before the stage opens, so that the player's card comes up with Japan's flag.
        game.Game.Engine.Device.Locale = new CultureInfo("ja-JP");
        game.Open("Stage04");

        var card = game.Turns.Player()!.Flag()!;
        var japan = IoGameManager.GetCountryFlag("Japan")!;
        Assert.Same(japan, card.GetSprite());
        var drawn = card.Image()!.Sprite!;
        Assert.Same(SingleFlags.For(japan), drawn);
        Assert.NotSame(japan.Texture, drawn.Texture);

        // Handing the flag on, as a rematch or the search does, keeps the atlas flag too.
        var com = game.Turns.Com()!.Flag()!;
        com.Set(card.GetSprite());
        Assert.Same(japan, com.GetSprite());
        Assert.Same(drawn, com.Image()!.Sprite);
    }
}
