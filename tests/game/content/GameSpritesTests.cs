/*
 * Checks the drawn sprites: how they load, their size and borders, and the pixel rules for each
 * kind of art. Get returns a shared sprite, which may lie on a sheet with others, while Create
 * draws one afresh on a texture of its own. Tests that scan a whole texture therefore use Create.
 * The paths are split into tinted, sliced and whole sprites, and each group feeds the theories
 * with its own rule. Reset clears the shared sprites.
 */
using System.Numerics;
using System.Reflection;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using P = BrickDuel.Game.Content.Art.SpritePaths;

namespace BrickDuel.Game.Tests.Content;

public sealed class GameSpritesTests
{
    public static TheoryData<string> AllPaths => new(GameSprites.Paths);

    public static TheoryData<string> TintedPaths => new(GameSprites.Paths.Where(GameSprites.IsTinted));

    /// <summary>
    /// These sprites keep their corners and stretch their middle. Any path not listed here, apart
    /// from Dim, is held to the rule that its art fades out before the texture's edge, so a new
    /// sliced sprite has to be added.
    /// </summary>
    private static readonly string[] s_sliced = [P.Panel, P.Card, P.PillButton, P.ToggleTrack, P.FocusFrame, P.BarTrack, P.BarFill];

    public static TheoryData<string> SlicedPaths => new(s_sliced);

    /// <summary>Sprites drawn whole: their art must fade out inside the texture, or it would show a cut edge.</summary>
    public static TheoryData<string> WholePaths => new(GameSprites.Paths.Where(p => p != P.Dim && !s_sliced.Contains(p)));

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_sprite_loads_through_the_registry_with_a_sane_shape(string path)
    {
        var assets = new AssetRegistry();
        GameSprites.Register(assets);

        var sprite = assets.Load<Sprite>(path);

        Assert.NotNull(sprite);
        // The registry and Get must give the same object, or the art would be held twice.
        Assert.Same(GameSprites.Get(path), sprite);
        var tex = sprite.Texture;
        // Dim may be as small as 4 pixels a side; every other sprite needs at least 64.
        int least = path == P.Dim ? 4 : 64;
        // The limits apply to the rectangle and not to the texture, which can be a larger sheet
        // shared by several sprites.
        Assert.InRange(sprite.Rect.Width, least, 256);
        Assert.InRange(sprite.Rect.Height, least, 256);
        Assert.Equal(tex.Width * tex.Height, tex.Pixels.Length);
        Assert.True(tex.Version > 0, "The texture was never applied.");
        Assert.True(sprite.Rect.XMin >= 0 && sprite.Rect.YMin >= 0 && sprite.Rect.XMax <= tex.Width && sprite.Rect.YMax <= tex.Height);
        Assert.True(sprite.PixelsPerUnit > 0);
        Assert.InRange(sprite.Pivot.X, 0f, 1f);
        Assert.InRange(sprite.Pivot.Y, 0f, 1f);
        var b = sprite.Border;
        Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, $"{path} has a negative border.");
        // X and Z are the left and right borders, Y and W the bottom and top. Their sums must stay
        // below the size: borders of 20 and 20 on a width of 64 leave 24 to stretch.
        Assert.True(b.X + b.Z < sprite.Rect.Width && b.Y + b.W < sprite.Rect.Height, $"{path}'s borders leave no middle.");
    }

    [Theory]
    [InlineData(P.Brick, 1f), InlineData(P.BrickShine, 1f), InlineData(P.Cell, 1f), InlineData(P.CellHighlight, 1f), InlineData(P.LinePreview, 1f)]
    [InlineData(P.MarkerBlock, 1f), InlineData(P.PadSquare, 1f), InlineData(P.PadSquareLit, 1f), InlineData(P.ScorePoint, 0.5f)]
    [InlineData(P.ParticleDot, 1f), InlineData(P.ParticleSparkle, 1f), InlineData(P.ParticleShard, 1f), InlineData(P.ParticleRing, 1f)]
    [InlineData(P.ConfettiStrip, 0.5f), InlineData(P.ConfettiHeart, 0.5f)]
    public void World_sprites_have_their_size_in_board_cells(string path, float units)
    {
        // Sizes are compared to three decimals. A size of 1 covers a full board cell, and 0.5 is
        // half as wide and half as high.
        var size = GameSprites.Get(path).Size;
        Assert.Equal(units, size.X, 3);
        Assert.Equal(units, size.Y, 3);
    }

    [Theory]
    [MemberData(nameof(TintedPaths))]
    public void Tinted_sprites_are_pure_greys_that_reach_white(string path)
    {
        // A tint multiplies the pixel's colour, so any cast in the art would mix into it. Fully
        // transparent pixels do not show and are skipped, and a difference of 1 is allowed for
        // rounding.
        var pixels = GameSprites.Create(path).Texture.Pixels;
        foreach (var c in pixels.Where(c => c.A > 0))
            Assert.True(Math.Abs(c.R - c.G) <= 1 && Math.Abs(c.G - c.B) <= 1, $"{path} has a coloured pixel {c}, which would shift its tint.");
        // Red alone is enough here, since the channels were just found to be within 1 of each
        // other. Faint edge pixels are left out, and a sprite without any pixel of at least half
        // alpha makes Max throw.
        Assert.True(pixels.Where(c => c.A >= 128).Max(c => c.R) >= 245, $"{path} never reaches white, so its tint would come out dull.");
    }

    [Theory]
    [InlineData(P.Coin), InlineData(P.Heart), InlineData(P.Gem), InlineData(P.Star), InlineData(P.Crown), InlineData(P.Chest)]
    public void Rewards_carry_their_own_colour(string path)
    {
        Assert.False(GameSprites.IsTinted(path));
        // The spread between the strongest and weakest channel measures the colour: 250, 200, 40
        // gives 210 and counts, while 200, 190, 180 gives 20 and does not.
        int saturated = GameSprites.Create(path).Texture.Pixels.Count(c => c.A > 200 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 80);
        Assert.True(saturated > 500, $"{path} has only {saturated} strongly coloured pixels.");
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Edges_are_anti_aliased(string path)
    {
        if (path == P.Dim) return;
        // Only alphas strictly between 0 and 255 count, the partly covered pixels along a smooth
        // outline.
        int partial = GameSprites.Create(path).Texture.Pixels.Count(c => c.A is > 0 and < 255);
        Assert.True(partial >= 16, $"{path} has {partial} partly transparent pixels: its edges are hard.");
    }

    [Theory]
    [MemberData(nameof(WholePaths))]
    public void Whole_sprites_fade_out_before_the_edge_of_their_texture(string path)
    {
        // The sprite must be on its own texture here; on a shared sheet the outermost pixels would
        // not be this sprite's edge.
        var tex = GameSprites.Create(path).Texture;
        int worst = 0;
        // This pass takes the bottom and top rows and the next one the left and right columns. The
        // strongest alpha may reach 8 of 255, about 3 per cent.
        for (int x = 0; x < tex.Width; x++) worst = Math.Max(worst, Math.Max(tex.GetPixel(x, 0).A, tex.GetPixel(x, tex.Height - 1).A));
        for (int y = 0; y < tex.Height; y++) worst = Math.Max(worst, Math.Max(tex.GetPixel(0, y).A, tex.GetPixel(tex.Width - 1, y).A));
        Assert.True(worst <= 8, $"{path} reaches alpha {worst} at its texture's edge.");
    }

    [Theory]
    [MemberData(nameof(SlicedPaths))]
    public void Sliced_sprites_stretch_only_where_nothing_changes(string path)
    {
        var sprite = GameSprites.Create(path);
        var tex = sprite.Texture;
        var b = sprite.Border;
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"{path} has no border on some side.");
        // Left and bottom are the first pixels of the middle, right and top the first ones past
        // it. A width of 64 with borders of 20 gives columns 20 to 43. All rows are scanned,
        // because the top and bottom strips stretch sideways too.
        int left = (int)b.X, right = tex.Width - (int)b.Z, bottom = (int)b.Y, top = tex.Height - (int)b.W;
        // Across the middle columns every row is the same, and down the middle rows every column.
        for (int y = 0; y < tex.Height; y++)
        for (int x = left; x < right; x++)
            AssertAlike(tex.GetPixel(left, y), tex.GetPixel(x, y), $"{path} changes along row {y} inside its middle columns.");
        // Every pixel is compared with the first of its middle run and not with its neighbour, so
        // small steps cannot add up unnoticed to a large change.
        for (int x = 0; x < tex.Width; x++)
        for (int y = bottom; y < top; y++)
            AssertAlike(tex.GetPixel(x, bottom), tex.GetPixel(x, y), $"{path} changes along column {x} inside its middle rows.");
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Drawing_is_deterministic(string path)
    {
        var a = GameSprites.Create(path);
        var b = GameSprites.Create(path);
        Assert.Equal(a.Texture.Pixels, b.Texture.Pixels);
        // The placement has to repeat as well as the pixels, as it decides where and how large the
        // sprite is drawn.
        Assert.Equal((a.Rect, a.Pivot, a.Border, a.PixelsPerUnit), (b.Rect, b.Pivot, b.Border, b.PixelsPerUnit));
    }

    [Fact]
    public void The_menu_bar_icons_share_one_texture_and_each_shows_its_own_drawing_with_its_edges_repeated_round_it()
    {
        string[] menu = [P.Home, P.Trophy, P.Shop, P.Coin, P.Heart];
        // The coin's texture serves as the reference, and every other icon must lie on that same
        // object.
        var sheet = GameSprites.Get(P.Coin).Texture;
        foreach (var path in menu)
        {
            var packed = GameSprites.Get(path);
            var own = GameSprites.Create(path);
            Assert.Same(sheet, packed.Texture);
            // Packing may move the rectangle, but its size and everything else that affects
            // drawing must stay as in the separate sprite.
            Assert.Equal((own.Rect.Size, own.Pivot, own.PixelsPerUnit, own.Border, own.Name), (packed.Rect.Size, packed.Pivot, packed.PixelsPerUnit, packed.Border, packed.Name));
            int x0 = (int)packed.Rect.X, y0 = (int)packed.Rect.Y, w = (int)own.Rect.Width, h = (int)own.Rect.Height;
            // One pixel past the rectangle on every side, the sheet reads as the own texture clamped at its edge.
            for (int y = -1; y <= h; y++)
            for (int x = -1; x <= w; x++)
            {
                // At x = -1 this reads column 0 and at x = w column w - 1. The repeated rim
                // matters when a scaled icon is sampled between pixels: without it, a neighbour on
                // the sheet or empty space would bleed into the edge.
                var expected = own.Texture.GetPixel(Math.Clamp(x, 0, w - 1), Math.Clamp(y, 0, h - 1));
                Assert.True(expected == sheet.GetPixel(x0 + x, y0 + y), $"{path} differs at ({x}, {y}) of its rectangle");
            }
        }
        // Sprites outside the menu bar, even another reward such as the star, stay off this sheet.
        Assert.NotSame(sheet, GameSprites.Get(P.Brick).Texture);
        Assert.NotSame(sheet, GameSprites.Get(P.Star).Texture);
    }

    [Fact]
    public void Sprites_are_shared_until_reset()
    {
        var first = GameSprites.Get(P.Brick);
        Assert.Same(first, GameSprites.Get(P.Brick));
        GameSprites.Reset();
        // After a reset the sprite is drawn again as a new object, so a reference taken earlier is
        // no longer the shared one.
        Assert.NotSame(first, GameSprites.Get(P.Brick));
        Assert.Throws<KeyNotFoundException>(() => GameSprites.Get("Sprites/Nothing"));
    }

    [Fact]
    public void The_catalogue_lists_every_named_path_once()
    {
        var named = typeof(SpritePaths).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(named.Order(), GameSprites.Paths.Order());
        // Two constants with the same value would pass the sorted comparison, since both sides
        // would hold the path twice; this count catches them.
        Assert.Equal(GameSprites.Paths.Count, GameSprites.Paths.Distinct().Count());
        Assert.All(GameSprites.Paths, p => Assert.StartsWith("Sprites/", p));
        Assert.NotEmpty(GameSprites.ConfettiPaths);
        Assert.All(GameSprites.ConfettiPaths, p => Assert.StartsWith("Sprites/Confetti/", p));
        // Asking about an unknown path gives false, whereas Get throws for one.
        Assert.False(GameSprites.IsTinted("Sprites/Nothing"));
    }

    [Fact]
    public void The_hand_is_placed_by_its_fingertip()
    {
        var hand = GameSprites.Create(P.Hand);
        var tex = hand.Texture;
        // The pivot is a fraction of the sprite measured from the bottom left, so a small X and a
        // large Y mean the upper left.
        Assert.True(hand.Pivot.X < 0.5f && hand.Pivot.Y > 0.5f, "The finger should point up and to the left.");
        // Turns the pivot into pixels. Subtracting (-3, 3) then moves 3 right and 3 down, back
        // into the finger, where the glove must be nearly opaque.
        var tip = new Vector2(hand.Pivot.X * tex.Width, hand.Pivot.Y * tex.Height);
        // Glove right at the pivot, nothing a few pixels further along the finger.
        Assert.True(MaxAlphaNear(tex, tip - new Vector2(-3, 3), 3) > 200, "No glove at the pivot.");
        // Eight pixels further left and up, beyond the fingertip, hardly anything may be drawn.
        Assert.True(MaxAlphaNear(tex, tip + new Vector2(-8, 8), 2) < 30, "The glove reaches past the pivot.");
    }

    [Fact]
    public void The_older_shape_art_still_draws()
    {
        Assert.True(ShapeArt.Panel.Border.X > 0);
        Assert.Equal(ShapeArt.Circle.Texture.Width, ShapeArt.Circle.Texture.Height);
    }

    /// <summary>
    /// Same coverage, and nearly the same colour where there is any: a gentle gradient may run
    /// through the middle, since stretching it only spreads it out.
    /// </summary>
    private static void AssertAlike(BrickDuel.Platform.Maths.Color32 a, BrickDuel.Platform.Maths.Color32 b, string message)
    {
        Assert.True(Math.Abs(a.A - b.A) <= 2, message);
        // Colour counts only where both pixels have some coverage, since that of a fully
        // transparent pixel is not seen.
        if (a.A > 0 && b.A > 0) Assert.True(Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8, message);
    }

    /// <summary>
    /// Finds the strongest alpha in a square around the point, 7 by 7 pixels for a radius of 3.
    /// Pixels outside the texture are skipped, so a square wholly outside gives 0. The cast to uint
    /// turns a negative coordinate into a huge one, so a single comparison covers both ends.
    /// </summary>
    private static int MaxAlphaNear(Texture2D tex, Vector2 at, int radius)
    {
        int best = 0;
        for (int y = (int)at.Y - radius; y <= (int)at.Y + radius; y++)
        for (int x = (int)at.X - radius; x <= (int)at.X + radius; x++)
            if ((uint)x < (uint)tex.Width && (uint)y < (uint)tex.Height) best = Math.Max(best, tex.GetPixel(x, y).A);
        return best;
    }
}
