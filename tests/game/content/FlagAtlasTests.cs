/*
 * Checks that the flag list agrees with the country list, the region data and the design table,
 * then that the painted flags show the right colours. The list lives in static state of FlagAtlas:
 * the first read of Sprites builds it, later reads return the same object and Reset drops it.
 * Tests that need a fresh list therefore call Reset before they read. Colour checks take points as
 * fractions of a flag and end in Near, which compares one pixel within a tolerance. Pixel rows are
 * stored bottom first, so heights measured from the top are turned over on the way.
 */
using System.Globalization;
using BrickDuel.Game.Content.Art.Flags;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Content;

public sealed class FlagAtlasTests
{
    [Fact]
    public void Every_listed_country_has_exactly_one_flag()
    {
        // A name without a sprite reads as 0 from the dictionary and a repeated one as 2 or more,
        // so one comparison with 1 catches both. The last check also covers names outside the
        // country list, such as World.
        var byName = FlagAtlas.Sprites.GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.Count());
        var countries = DeviceManager.GetCountryList();
        Assert.NotEmpty(countries);
        Assert.All(countries, name => Assert.Equal(1, byName.GetValueOrDefault(name)));
        Assert.All(byName, pair => Assert.Equal(1, pair.Value));
    }

    [Fact]
    public void Only_regions_that_are_no_country_get_the_neutral_flag()
    {
        var regions = FlagAtlas.Regions();
        // The comparison is in order, so the regions must follow the country list entry by entry,
        // not merely hold the same names.
        Assert.Equal(DeviceManager.GetCountryList(), regions.Select(r => r.Name));
        // A code that starts with a letter belongs to a country and needs its own design. Codes
        // are collected rather than counted so that a failure names the ones without a design.
        var missing = regions.Where(r => char.IsLetter(r.Code[0]) && FlagDesigns.Find(r.Code) is null).Select(r => r.Code).ToList();
        Assert.Empty(missing);
        // Codes that start with a digit, such as 001, stand for wider areas and must share the one
        // neutral design object.
        Assert.All(regions.Where(r => char.IsDigit(r.Code[0])), r => Assert.Same(FlagDesigns.Neutral, FlagAtlas.DesignFor(r.Code)));
    }

    [Fact]
    public void The_globe_has_a_flag_under_the_name_World()
    {
        // Single fails on no match as well as on two, and hands back the sprite that matched.
        var world = Assert.Single(FlagAtlas.Sprites, s => s.Name == "World");
        Assert.Same(FlagDesigns.Neutral, FlagAtlas.DesignFor("001"));
        Assert.NotNull(world.Texture);
    }

    [Fact]
    public void The_design_table_names_each_code_once()
    {
        var repeated = FlagDesigns.All.GroupBy(d => d.Code).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
        // The pattern is anchored at both ends, so a numeric code, a lower-case one or one of
        // three letters fails.
        Assert.All(FlagDesigns.All, d => Assert.Matches("^[A-Z]{2}$", d.Code));
    }

    [Fact]
    public void Accented_names_also_have_their_plain_spelling()
    {
        var sprites = FlagAtlas.Sprites.ToDictionary(s => s.Name);
        foreach (var (code, plain) in new[] { ("RE", "Reunion"), ("CI", "Cote d\u2019Ivoire") })
        {
            // The accented name is read from the platform's region data instead of being typed
            // here, because its spelling can differ between systems.
            string own = new RegionInfo(code).EnglishName;
            Assert.True(sprites.ContainsKey(plain), $"no flag named {plain}");
            // Equal rectangles show that the plain spelling is a second name for the same cell,
            // not a second drawing.
            Assert.Equal(sprites[own].Rect, sprites[plain].Rect);
        }
    }

    [Fact]
    public void Flags_sit_in_their_own_cells_of_one_texture()
    {
        var sprites = FlagAtlas.Sprites;
        Assert.Single(sprites.Select(s => s.Texture).Distinct());
        var japan = sprites.Single(s => s.Name == new RegionInfo("JP").EnglishName);
        var france = sprites.Single(s => s.Name == new RegionInfo("FR").EnglishName);
        Assert.NotEqual(japan.Rect, france.Rect);
        Near(Hex(0xBC002D), AtlasPixel(japan, 0.5f, 0.5f));
        // This point lies near the hoist, outside the disc, where the field has to show.
        Near(FlagColours.White, AtlasPixel(japan, 0.12f, 0.75f));
        Near(Hex(0x002395), AtlasPixel(france, 0.15f, 0.5f));
        Assert.Same(sprites, FlagAtlas.Sprites);
    }

    [Fact]
    public void Listing_ahead_gives_the_same_flags_and_a_reset_forgets_them()
    {
        // The first list is built by the read itself and the second after a call to list ahead,
        // with a reset between them so that the second is not just the first again.
        FlagAtlas.Reset();
        var now = FlagAtlas.Sprites;
        FlagAtlas.Reset();
        FlagAtlas.ListInBackground();
        // A repeated call must do no harm while the list is being made, nor, further down, once it
        // has been handed out.
        FlagAtlas.ListInBackground();
        var ahead = FlagAtlas.Sprites;
        Assert.NotSame(now, ahead);
        Assert.Equal(now.Select(s => (s.Name, s.Rect)), ahead.Select(s => (s.Name, s.Rect)));
        Assert.Equal(now[0].Texture.Pixels, ahead[0].Texture.Pixels);
        FlagAtlas.ListInBackground();
        Assert.Same(ahead, FlagAtlas.Sprites);
    }

    [Fact]
    public void Listing_paints_nothing_and_each_row_of_cells_paints_as_the_whole_atlas_does()
    {
        FlagAtlas.Reset();
        var texture = FlagAtlas.Sprites[0].Texture;
        // This has to be checked before anything reads Pixels, since that read paints the atlas
        // and keeps the result.
        Assert.False(texture.HasPixels);

        // As the window uploads it: one reused band at a time, the atlas itself keeping nothing.
        var band = new Color32[texture.Width * texture.BandRows];
        var painted = new Color32[texture.Width * texture.Height];
        for (int row = 0; row < texture.Height; row += texture.BandRows)
        {
            // The odd filler colour shows up in the final comparison wherever PaintRows leaves a
            // pixel of the reused band unwritten.
            Array.Fill(band, new Color32(1, 2, 3, 4));
            texture.PaintRows(row, band);
            // The whole band is copied each time, so the height must be a multiple of BandRows;
            // otherwise the last copy would run past the array and throw.
            band.CopyTo(painted, row * texture.Width);
        }
        Assert.False(texture.HasPixels);
        Assert.True(texture.BandRows * 8 <= texture.Height, "a band should be a small part of the atlas");

        Assert.Equal(painted, texture.Pixels);
        Assert.True(texture.HasPixels);
        FlagAtlas.Reset();
    }

    /// <summary>
    /// Each sample is a region code, a distance from the hoist, a distance from the top and the
    /// colour expected there, both distances as fractions of the flag.
    /// </summary>
    public static TheoryData<string, float, float, int> Samples => new()
    {
        // Japan: a red disc on white.
        { "JP", 0.5f, 0.5f, 0xBC002D }, { "JP", 0.12f, 0.8f, 0xFFFFFF },
        // Vertical tricolours, hoist to fly.
        { "FR", 0.15f, 0.5f, 0x002395 }, { "FR", 0.5f, 0.5f, 0xFFFFFF }, { "FR", 0.85f, 0.5f, 0xED2939 },
        { "IT", 0.15f, 0.5f, 0x009246 }, { "IT", 0.85f, 0.5f, 0xCE2B37 },
        // Horizontal tricolour, top to bottom.
        { "DE", 0.5f, 0.2f, 0x111111 }, { "DE", 0.5f, 0.5f, 0xDD0000 }, { "DE", 0.5f, 0.8f, 0xFFCE00 },
        // The Nordic cross stands towards the hoist: the upright passes left of the middle.
        { "SE", 0.375f, 0.2f, 0xFECC00 }, { "SE", 0.5f, 0.2f, 0x006AA7 }, { "SE", 0.5f, 0.5f, 0xFECC00 }, { "SE", 0.8f, 0.8f, 0x006AA7 },
        // Canada's pale is twice the width of each side band.
        { "CA", 0.2f, 0.5f, 0xD80621 }, { "CA", 0.3f, 0.5f, 0xFFFFFF },
        // The union: a red cross over a blue field.
        { "GB", 0.5f, 0.5f, 0xC8102E }, { "GB", 0.3f, 0.93f, 0x012169 },
        // The stars and stripes: red top stripe beyond the canton, blue canton.
        { "US", 0.8f, 0.03f, 0xB22234 }, { "US", 0.2f, 0.27f, 0x3C3B6E },
        // A hoist triangle.
        { "CZ", 0.1f, 0.5f, 0x11457E }, { "CZ", 0.8f, 0.2f, 0xFFFFFF }, { "CZ", 0.8f, 0.8f, 0xD7141A },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Flags_show_their_colours_where_they_belong(string code, float u, float v, int rgb)
    {
        var pixels = FlagPainter.Paint(FlagDesigns.Find(code)!);
        // A height of 0.2 from the top lands four fifths of the way up the rows. Zero would give a
        // row just past the last one, so samples stay above it.
        int x = (int)(u * FlagPainter.Width), y = (int)((1 - v) * FlagPainter.Height);
        Near(Hex(rgb), pixels[y * FlagPainter.Width + x]);
    }

    [Fact]
    public void Corners_are_rounded_off()
    {
        var pixels = FlagPainter.Paint(FlagDesigns.Find("DE")!);
        int w = FlagPainter.Width, h = FlagPainter.Height;
        // The four indices are the first and last pixel of the bottom row, then of the top row.
        Assert.All(new[] { 0, w - 1, (h - 1) * w, h * w - 1 }, i => Assert.Equal(0, pixels[i].A));
        Assert.Equal(255, pixels[h / 2 * w + w / 2].A);
    }

    private static Color Hex(int rgb) => FlagColours.Hex(rgb);

    /// <summary>
    /// Works as the sampling of a single painted flag does, but starts from the sprite's rectangle,
    /// since the texture holds all the flags.
    /// </summary>
    private static Color32 AtlasPixel(BrickDuel.Platform.Render.Sprite s, float u, float v) =>
        s.Texture.GetPixel((int)(s.Rect.X + u * s.Rect.Width), (int)(s.Rect.Y + (1 - v) * s.Rect.Height));

    /// <summary>Close to the colour: the card's light and shade move a colour a little, never to another one.</summary>
    private static void Near(Color expected, Color32 actual)
    {
        // The largest difference of the three channels decides. White against 230 differs by about
        // 0.1 and passes; the limit of 0.2 is 51 steps of 255. Alpha must be full, so a sample on
        // a rounded corner fails.
        float d = MathF.Max(MathF.Abs(expected.R - actual.R / 255f), MathF.Max(MathF.Abs(expected.G - actual.G / 255f), MathF.Abs(expected.B - actual.B / 255f)));
        Assert.True(d < 0.2f && actual.A == 255, $"expected {expected}, found {actual.R},{actual.G},{actual.B},{actual.A}");
    }
}
