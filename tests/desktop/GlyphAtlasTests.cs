using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Backend.Fonts;

namespace BrickDuel.Desktop.Tests;

/// <summary>The packed glyphs, before they go to the GPU (no window needed).</summary>
public unsafe class GlyphAtlasTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static TheoryData<string, int[]> Sets => new()
    {
        { "the starting set", RaylibFont.Codepoints() },
        { "printable ASCII", Enumerable.Range(0x20, 0x5F).ToArray() },
        { "ASCII with Greek and Cyrillic", [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0x391, 0x38), .. Enumerable.Range(0x410, 0x40)] },
    };

    // raylib sizes its atlas to a power of two: the rows under the last glyph hold nothing.
    [SkippableTheory]
    [MemberData(nameof(Sets))]
    public void The_packed_glyphs_keep_every_glyph_and_no_blank_rows_beneath(string set, int[] codepoints)
    {
        Skip.IfNot(File.Exists(DejaVu), "The DejaVu font (Debian package fonts-dejavu-core) is not installed.");
        var file = FontFile.Read(DejaVu, out string? problem);
        Assert.True(file is not null, problem);
        using var atlas = new GlyphAtlas(file, 96, codepoints);

        var (width, height) = atlas.PackedSize;
        float bottom = 0;
        for (int i = 0; i < atlas.GlyphCount; i++)
        {
            var box = atlas.GlyphBox(i);
            Assert.True(box.X >= 0 && box.X + box.Width <= width, $"{set}: glyph {i} leaves the atlas sideways");
            bottom = MathF.Max(bottom, box.Y + box.Height);
        }
        // The lowest glyph and its padding of 4, then at most 3 rows to round to four.
        Assert.InRange(height, bottom + 4, bottom + 4 + 3);
        Assert.Equal(0, height % 4);
    }
}
