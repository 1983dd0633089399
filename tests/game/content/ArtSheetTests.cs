/*
 * Renders the game's sprites onto ContactSheet pictures and saves them as PNG files for a person
 * to look at. The single test creates each listed sprite once for timing, then builds and saves
 * the two grids, the mock screen and three close-ups. Its own assertion is small: Grid reports
 * where each sprite was drawn, and Changed looks in that box for a visible difference from the
 * grey. The sheets are saved before that check, so a sprite that fails it can still be inspected.
 */
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using Xunit.Abstractions;
using P = BrickDuel.Game.Content.Art.SpritePaths;

namespace BrickDuel.Game.Tests.Content;

/// <summary>
/// Draws every sprite onto contact sheets in the test output folder (art/*.png), on grey, on a
/// checker and in a mock-up of a game screen, so that the art can be looked at after each change.
/// </summary>
public sealed class ArtSheetTests(ITestOutputHelper output)
{
    /// <summary>
    /// Side of a grid box in sheet pixels: a sprite of at most 128 leaves a margin of 8 on each
    /// side.
    /// </summary>
    private const int Cell = 144;
    private static readonly Color MidGrey = Palette.Grey(0.5f);

    [Fact]
    public void Every_sprite_shows_on_the_contact_sheets()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Create is called here for its drawing time; the result is dropped, and the sheets below
        // fetch their sprites through Get.
        foreach (var path in GameSprites.Paths) GameSprites.Create(path);
        output.WriteLine($"drew {GameSprites.Paths.Count} sprites in {watch.Elapsed.TotalMilliseconds:0} ms");

        var folder = Path.Combine(AppContext.BaseDirectory, "art");
        Directory.CreateDirectory(folder);

        // The boxes of the grey sheet are the ones kept, since Changed compares with a plain
        // background and the checker has none.
        var onGrey = Grid(checker: false, out var greyBoxes);
        var onChecker = Grid(checker: true, out _);
        Save(onGrey, Path.Combine(folder, "sprites-grey.png"));
        Save(onChecker, Path.Combine(folder, "sprites-checker.png"));
        Save(MockScreen(), Path.Combine(folder, "screen.png"));
        var cell = new Color(0.26f, 0.35f, 0.6f);
        Save(CloseUp(
            (P.Brick, Palette.Player), (P.Brick, Palette.Computer), (P.PadSquareLit, Palette.Player), (P.Hand, Color.White),
            (P.Brick, Palette.Sun), (P.BrickShine, Color.White), (P.Brick, Palette.Sky), (P.BrickShine, Color.White),
            (P.Coin, Color.White), (P.Heart, Color.White), (P.Cell, cell), (P.PadSquare, Palette.Cream)), Path.Combine(folder, "close-up-play.png"));
        Save(CloseUp(
            (P.CellHighlight, Palette.Player), (P.LinePreview, Palette.Sun), (P.MarkerBlock, Palette.Grey(0.75f)), (P.ScorePoint, Palette.Player),
            (P.Gem, Color.White), (P.Star, Color.White), (P.Crown, Color.White), (P.Chest, Color.White),
            (P.ParticleDot, Palette.Sun), (P.ParticleSparkle, Palette.Sun), (P.ParticleShard, Palette.Computer), (P.ParticleRing, Palette.Sky)),
            Path.Combine(folder, "close-up-rewards.png"));
        Save(CloseUp(GameSprites.Paths.Where(p => p.StartsWith("Sprites/Icons/", StringComparison.Ordinal)).Select(p => (p, Color.White)).ToArray()),
            Path.Combine(folder, "close-up-icons.png"));

        foreach (var (path, (x, y)) in greyBoxes)
            Assert.True(Changed(onGrey, x, y), $"{path} drew nothing visible on grey.");
    }

    private void Save(ContactSheet sheet, string file)
    {
        File.WriteAllBytes(file, PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba()));
        output.WriteLine(file);
    }

    private static ContactSheet Grid(bool checker, out Dictionary<string, (int X, int Y)> boxes)
    {
        const int columns = 8;
        var paths = GameSprites.Paths;
        // Rounds up, with one box more than there are sprites for the tinted bricks: 20 sprites
        // need 21 boxes, and (20 + 1 + 7) / 8 gives 3 rows.
        int rows = (paths.Count + 1 + columns - 1) / columns;
        var sheet = new ContactSheet(columns * Cell, rows * Cell, MidGrey);
        if (checker) sheet.Checker(0, 0, sheet.Width, sheet.Height, 12, Palette.Grey(0.82f), Palette.Grey(0.62f));
        boxes = [];
        int i = 0;
        // The extra entry comes last and is no sprite path: it fills its box with four tinted
        // bricks and leaves the loop before a box is recorded for it.
        foreach (var path in paths.Append("tinted"))
        {
            int x = i % columns * Cell, y = i / columns * Cell;
            if (path == "tinted")
            {
                var brick = GameSprites.Get(P.Brick);
                sheet.Draw(brick, x + 8, y + 8, 64, 64, Palette.Player);
                sheet.Draw(brick, x + 72, y + 8, 64, 64, Palette.Computer);
                sheet.Draw(brick, x + 8, y + 72, 64, 64, Palette.Sun);
                sheet.Draw(brick, x + 72, y + 72, 64, 64, Palette.Sky);
                break;
            }
            var sprite = GameSprites.Get(path);
            // Shrinks the longer side to 128 but does not enlarge: 256 gives 0.5, while 64 stays
            // at 1.
            float scale = MathF.Min(1f, 128f / MathF.Max(sprite.Rect.Width, sprite.Rect.Height));
            float w = sprite.Rect.Width * scale, h = sprite.Rect.Height * scale;
            sheet.Draw(sprite, x + (Cell - w) / 2, y + (Cell - h) / 2, w, h, Color.White);
            boxes[path] = (x, y);
            i++;
        }
        return sheet;
    }

    /// <summary>
    /// Compares the red channel with the grey and needs one pixel more than 0.05 away. The box must
    /// lie inside the sheet, since the indexer works out a single array index and does not check x
    /// by itself.
    /// </summary>
    private static bool Changed(ContactSheet sheet, int x0, int y0)
    {
        for (int y = y0; y < y0 + Cell; y++)
        for (int x = x0; x < x0 + Cell; x++)
            if (MathF.Abs(sheet[x, y].X - MidGrey.R) > 0.05f) return true;
        return false;
    }

    /// <summary>Sprites at twice their size, four to a row, on the board's colour.</summary>
    private static ContactSheet CloseUp(params (string Path, Color Tint)[] shown)
    {
        // Room for a 128 pixel sprite at twice its size, 256, with 8 pixels of margin on each
        // side.
        const int box = 272;
        var s = new ContactSheet(4 * box, (shown.Length + 3) / 4 * box, new Color(0.17f, 0.24f, 0.45f));
        for (int i = 0; i < shown.Length; i++)
        {
            var sprite = GameSprites.Get(shown[i].Path);
            float w = sprite.Rect.Width * 2, h = sprite.Rect.Height * 2;
            s.Draw(sprite, i % 4 * box + (box - w) / 2, i / 4 * box + (box - h) / 2, w, h, shown[i].Tint);
        }
        return s;
    }

    /// <summary>A phone screen at half size: the board, the pad, a few buttons and rewards.</summary>
    private static ContactSheet MockScreen()
    {
        // Each Draw blends over what is already there, so panels and tracks have to come before
        // what lies on them.
        var s = new ContactSheet(512, 1024, Palette.Sky);
        Sprite G(string p) => GameSprites.Get(p);
        var board = new Color(0.17f, 0.24f, 0.45f);

        // Top bar: coins, hearts, settings.
        s.Draw(G(P.Card), 16, 16, 200, 64, Color.White, sliced: true, borderScale: 0.5f);
        s.Draw(G(P.Coin), 22, 20, 56, 56, Color.White);
        s.Draw(G(P.Heart), 140, 22, 52, 52, Color.White);
        s.Draw(G(P.RoundButton), 432, 16, 64, 64, Palette.SkyDeep);
        s.Draw(G(P.Gear), 442, 22, 44, 44, Color.White);

        // Timer bar and balance bar.
        s.Draw(G(P.BarTrack), 40, 100, 432, 28, board, sliced: true, borderScale: 0.5f);
        s.Draw(G(P.BarFill), 44, 103, 280, 22, Palette.Sun, sliced: true, borderScale: 0.42f);

        // The board.
        s.Draw(G(P.Panel), 24, 150, 464, 464, board, sliced: true, borderScale: 0.5f);
        // The fixed seed gives the same board on each run, so pictures taken before and after an
        // art change can be compared.
        var rng = new Random(3);
        for (int row = 0; row < 8; row++)
        for (int col = 0; col < 8; col++)
        {
            float x = 32 + col * 56, y = 158 + row * 56;
            s.Draw(G(P.Cell), x, y, 56, 56, new Color(0.26f, 0.35f, 0.6f));
            // A number from 0 to 9 picks the content: 0 to 2 a player's brick, with a shine in the
            // right half, and 3 or 4 a computer's. 5 gives a marker in the top three rows and 6 a
            // highlight in rows 4 to 6; otherwise the cell stays empty. Row 7 shows the line
            // preview whatever the number.
            int k = rng.Next(10);
            if (row == 7) s.Draw(G(P.LinePreview), x, y, 56, 56, Palette.Sun);
            else if (k < 3 && col < 4) s.Draw(G(P.Brick), x, y, 56, 56, Palette.Player);
            else if (k < 3)
            {
                s.Draw(G(P.Brick), x, y, 56, 56, Palette.Player);
                s.Draw(G(P.BrickShine), x, y, 56, 56, Color.White);
            }
            else if (k < 5) s.Draw(G(P.Brick), x, y, 56, 56, Palette.Computer);
            else if (k == 5 && row < 3) s.Draw(G(P.MarkerBlock), x, y, 56, 56, Palette.Grey(0.75f));
            else if (k == 6 && row > 3) s.Draw(G(P.CellHighlight), x, y, 56, 56, Palette.Player);
        }
        s.Draw(G(P.ScorePoint), 300, 590, 40, 40, Palette.Player);
        s.Draw(G(P.ScorePoint), 340, 600, 30, 30, Palette.Computer);

        // The pads.
        bool[] lit = [true, true, false, false, true, false, false, true, true];
        for (int i = 0; i < 9; i++)
        {
            // Square i stands in column i % 3 and row i / 3: square 5 is at x = 40 + 120 = 160 and
            // y = 650 + 60 = 710. The second pad shares these rows and starts at x = 292.
            float x = 40 + i % 3 * 60, y = 650 + i / 3 * 60;
            s.Draw(G(lit[i] ? P.PadSquareLit : P.PadSquare), x, y, 60, 60, lit[i] ? Palette.Player : Palette.Cream);
            s.Draw(G(P.PadSquare), 292 + i % 3 * 60, y, 60, 60, Palette.Cream);
        }
        s.Draw(G(P.Hand), 330, 690, 90, 90, Color.White);

        // Buttons, toggles and tabs.
        s.Draw(G(P.PillButton), 40, 850, 260, 64, Palette.Sun, sliced: true, borderScale: 0.5f);
        s.Draw(G(P.PillButton), 320, 850, 150, 64, Palette.Player, sliced: true, borderScale: 0.5f);
        s.Draw(G(P.Home), 368, 856, 48, 48, Color.White);
        // Reaches 8 pixels beyond the button at (320, 850) on each side, hence 150 + 16 = 166 by
        // 64 + 16 = 80.
        s.Draw(G(P.FocusFrame), 312, 842, 166, 80, Color.White, sliced: true, borderScale: 0.5f);
        s.Draw(G(P.ToggleTrack), 40, 940, 80, 40, Palette.Player, sliced: true, borderScale: 0.5f);
        // A knob stops 2 pixels short of the end it rests on: this one ends at 82 + 36 = 118 on a
        // track ending at 120, the other starts at 142 on a track starting at 140.
        s.Draw(G(P.ToggleKnob), 82, 942, 36, 36, Color.White);
        s.Draw(G(P.ToggleTrack), 140, 940, 80, 40, Palette.Grey(0.7f), sliced: true, borderScale: 0.5f);
        s.Draw(G(P.ToggleKnob), 142, 942, 36, 36, Color.White);
        string[] tabs = [P.Home, P.Trophy, P.Shop, P.SoundOn, P.MusicOff];
        for (int i = 0; i < tabs.Length; i++) s.Draw(G(tabs[i]), 240 + i * 52, 944, 44, 44, i == 0 ? Color.White : Palette.Ink);
        return s;
    }
}
