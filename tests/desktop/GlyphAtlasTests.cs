using BrickDuel.Desktop.Backend.Fonts;

namespace BrickDuel.Desktop.Tests;

public class GlyphAtlasTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static FontFile Font()
    {
        Skip.IfNot(File.Exists(DejaVu), "The DejaVu font (Debian package fonts-dejavu-core) is not installed.");
        return FontFile.Read(DejaVu, out _)!;
    }

    private static int[] Codepoints(string text) => [.. text.EnumerateRunes().Select(r => r.Value)];

    // The glyphs' own images are let go once packed; a growth rasterises them again, and must
    // pack exactly the pixels an atlas made with every character at once has.
    [SkippableFact]
    public void A_grown_atlas_packs_the_same_pixels_as_one_made_with_every_character_at_once()
    {
        var font = Font();
        using var grown = new GlyphAtlas(font, 96, Codepoints("Ab 9")) { FindFallback = _ => null };
        grown.Cover("Āé Ωb");
        using var whole = new GlyphAtlas(font, 96, Codepoints("Ab 9ĀéΩ")) { FindFallback = _ => null };

        byte[] expected = whole.PackedCoverage.ToArray();
        Assert.NotEmpty(expected);
        Assert.Contains(expected, b => b == 255);
        Assert.Equal(expected, grown.PackedCoverage.ToArray());
    }
}
