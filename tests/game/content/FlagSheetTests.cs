/*
 * Lays the flags out on three PNG sheets and writes a text index for the largest. The test resets
 * the atlas, pairs each region code with its sprite through the region's name, and draws the full
 * sheet while checking that every flag left a mark. CloseUp then arranges two chosen sets, and
 * Save encodes each sheet and reports its path in the test output.
 */
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Art.Flags;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.Content;

/// <summary>
/// Draws every flag onto contact sheets in the test output folder (art/flags*.png), in order of
/// region code, so that they can be looked at after each change.
/// </summary>
public sealed class FlagSheetTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each code is looked up among the listed regions, so one that is not there stops the test
    /// with a KeyNotFoundException.
    /// </summary>
    private static readonly string[] s_wellKnown =
        ["US", "GB", "JP", "CA", "BR", "IN", "CN", "KR", "IL", "TR", "CH", "SE", "NO", "FI", "DK", "IS",
         "DE", "FR", "IT", "ES", "PT", "MX", "AR", "AU", "NZ", "ZA", "GR", "SA", "PK", "KE", "VN", "UA"];

    private static readonly string[] s_emblems =
        ["CY", "XK", "BT", "LK", "KH", "NP", "MN", "HK", "LB", "IM", "BB", "VA", "LS", "SZ", "KZ", "KG",
         "EC", "GT", "PH", "AL", "EG", "ET", "MA", "TW", "MY", "KP", "GE", "MK", "BA", "DM", "AG", "PG"];

    [Fact]
    public void Every_flag_shows_on_the_contact_sheets()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        FlagAtlas.Reset();
        var sprites = FlagAtlas.Sprites;
        output.WriteLine($"painted {sprites.Count} flags in {watch.Elapsed.TotalMilliseconds:0} ms");

        // Ordinal order puts digits before letters, so numbered areas such as 001 come ahead of
        // the countries.
        var regions = FlagAtlas.Regions().OrderBy(r => r.Code, StringComparer.Ordinal).ToList();
        var byName = sprites.ToDictionary(s => s.Name);
        var folder = Path.Combine(AppContext.BaseDirectory, "art");
        Directory.CreateDirectory(folder);

        const int columns = 16, cellW = 112, cellH = 80;
        var background = Palette.Grey(0.86f);
        // The row count is rounded up before it is multiplied: 250 regions give 265 / 16 = 16
        // rows, 1280 pixels high.
        var sheet = new ContactSheet(columns * cellW, (regions.Count + columns - 1) / columns * cellH, background);
        for (int i = 0; i < regions.Count; i++)
        {
            // Flag 18 falls in column 2 of row 1, so its corner is at 232, 88, with the 8 pixel
            // margin included.
            int x = i % columns * cellW + 8, y = i / columns * cellH + 8;
            sheet.Draw(byName[regions[i].Name], x, y, FlagPainter.Width, FlagPainter.Height, Color.White);
            // The middle of the flag is compared exactly with the background, so a flag that is
            // transparent there counts as not drawn.
            Assert.True(sheet[x + FlagPainter.Width / 2, y + FlagPainter.Height / 2] != new System.Numerics.Vector3(background.R, background.G, background.B),
                $"{regions[i].Code} drew nothing");
        }
        Save(sheet, Path.Combine(folder, "flags.png"));
        // Each line gives row and column from zero, then code and name, so that a cell on the
        // sheet can be traced to its region.
        File.WriteAllLines(Path.Combine(folder, "flags.txt"), regions.Select((r, i) => $"{i / columns},{i % columns}\t{r.Code}\t{r.Name}"));

        var codes = regions.ToDictionary(r => r.Code, r => r.Name);
        Save(CloseUp(s_wellKnown.Select(c => byName[codes[c]]).ToList()), Path.Combine(folder, "flags-close-up.png"));
        Save(CloseUp(s_emblems.Select(c => byName[codes[c]]).ToList()), Path.Combine(folder, "flags-emblems.png"));
    }

    /// <summary>Flags at twice their size and at about the size of a scoreboard's, on the board's blue.</summary>
    private static ContactSheet CloseUp(IReadOnlyList<BrickDuel.Platform.Render.Sprite> flags)
    {
        int rows = (flags.Count + 7) / 8;
        // The large flags take 140 pixels a row and the small ones 56, in a block below. For 32
        // flags that is 4 rows of each, 1664 by 784 pixels.
        var close = new ContactSheet(8 * 208, rows * 140 + rows * 56, new Color(0.17f, 0.24f, 0.45f));
        for (int i = 0; i < flags.Count; i++)
        {
            close.Draw(flags[i], i % 8 * 208 + 8, i / 8 * 140 + 6, 192, 128, Color.White);
            // The small copy keeps its column but starts under all the large rows: with 4 rows,
            // flag 9 is drawn at 216, 146 and again at 216, 624.
            close.Draw(flags[i], i % 8 * 208 + 8, rows * 140 + i / 8 * 56 + 8, 60, 40, Color.White);
        }
        return close;
    }

    private void Save(ContactSheet sheet, string file)
    {
        File.WriteAllBytes(file, PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba()));
        output.WriteLine(file);
    }
}
