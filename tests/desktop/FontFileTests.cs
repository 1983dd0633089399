/*
 * Feeds FontFile.Parse a real DejaVu font, whole, damaged or wrapped in a collection, and checks
 * what it accepts and the reason it gives for a refusal. Damage is done in memory on the bytes
 * from Sound, which reads the file anew on each call, so tests may overwrite them. FindTable and
 * WithTableLength walk the font's table directory to reach the fields to read or spoil. All
 * numbers in the file are big-endian.
 */
using System.Buffers.Binary;
using BrickDuel.Desktop.Backend.Fonts;

namespace BrickDuel.Desktop.Tests;

public class FontFileTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Skips through an exception, so it may only be called from a SkippableFact or
    /// SkippableTheory.
    /// </summary>
    private static byte[] Sound()
    {
        Skip.IfNot(File.Exists(DejaVu), "The DejaVu font (Debian package fonts-dejavu-core) is not installed.");
        return File.ReadAllBytes(DejaVu);
    }

    [SkippableFact]
    public void A_sound_font_maps_the_letters_of_names_in_many_scripts()
    {
        var font = FontFile.Parse(Sound(), out string? problem);

        Assert.True(font is not null, problem);
        Assert.True(font.HasTrueTypeOutlines);
        // The space in the string is tested as well.
        foreach (char c in "Az9 éßŞșțДжΩλệ") Assert.True(font.CanDraw(c), $"'{c}' should be drawable");
        Assert.False(font.CanDraw(0x4E2D)); // 中: not in this font, so the fallback is asked
        // Ascent is measured up from the baseline and descent down, hence the opposite signs.
        Assert.True(font.Ascent > 0 && font.Descent < 0);
    }

    // Half-written and damaged files: each crashed the native rasteriser.
    [SkippableTheory]
    [InlineData("cut", 0, "too short")]
    [InlineData("cut", 11, "too short")]
    [InlineData("cut", 200, "cut short")]
    [InlineData("cut", 100_000, "cut short")]
    [InlineData("cut-at-half", 0, "cut short")]
    [InlineData("zero-directory", 0, "not a TrueType or OpenType font")]
    [InlineData("table-past-end", 0, "runs past the end of the file")]
    public void A_damaged_font_is_refused_with_the_reason(string damage, int keep, string reason)
    {
        byte[] bytes = Sound();
        // Only "cut" uses keep. Wiping 64 bytes clears the 12-byte header and the first directory
        // records. The last arm is "table-past-end": it makes glyf as long as the whole file, so a
        // table at 1,000 in a file of 5,000 bytes would end at 6,000.
        bytes = damage switch
        {
            "cut" => bytes[..keep],
            "cut-at-half" => bytes[..(bytes.Length / 2)],
            "zero-directory" => [.. new byte[64], .. bytes[64..]],
            _ => WithTableLength(bytes, "glyf", (uint)bytes.Length),
        };

        Assert.Null(FontFile.Parse(bytes, out string? problem));
        Assert.Contains(reason, problem);
    }

    [SkippableFact]
    public void A_glyph_whose_outline_leaves_its_table_is_not_drawn_but_the_rest_are()
    {
        byte[] bytes = Sound();
        var sound = FontFile.Parse(bytes, out _)!;
        int glyph = sound.GlyphIndex('A');
        // Point the glyph's end past the whole outline table (long offsets in this font).
        var (loca, _) = FindTable(bytes, "loca");
        var (_, glyfLength) = FindTable(bytes, "glyf");
        // Byte 50 of the head table tells how loca stores offsets: 1 means 32-bit values, 0 means
        // 16-bit values holding half the offset. That is why the short branch below halves the
        // length and adds 2 where the long one adds 4.
        bool longLoca = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(FindTable(bytes, "head").Offset + 50)) == 1;
        // Glyph n runs from loca entry n to entry n + 1, so its end is the next entry: for glyph
        // 36, entry 37 at loca + 148. That entry is also the start of the following glyph, so a
        // neighbour of 'A' would be no fair check of the rest.
        if (longLoca) BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(loca + 4 * (glyph + 1)), glyfLength + 4);
        else BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(loca + 2 * (glyph + 1)), (ushort)Math.Min(0xFFFF, glyfLength / 2 + 2));

        var damaged = FontFile.Parse(bytes, out _)!;

        Assert.False(damaged.CanDraw('A'));
        Assert.True(damaged.CanDraw('Z'));
    }

    [SkippableFact]
    public void The_first_face_of_a_collection_is_copied_out_as_a_font_of_its_own()
    {
        byte[] face = Sound();
        var font = FontFile.Parse(Collection(face), out string? problem);

        Assert.True(font is not null, problem);
        // The version number that opens a TrueType font, not "ttcf". Latin1 turns each byte into
        // one character, so the comparison is exact.
        Assert.Equal("\0\u0001\0\0", System.Text.Encoding.Latin1.GetString(font.Data, 0, 4));
        Assert.True(font.CanDraw('Ж'));
        Assert.Equal(FontFile.Parse(face, out _)!.GlyphIndex('Ж'), font.GlyphIndex('Ж'));
    }

    // A collection of one face: the ttcf header, then the face with every table offset moved along.
    private static byte[] Collection(byte[] face)
    {
        // Four bytes each for the tag, the version, the number of faces and the offset of the only
        // face.
        const int header = 16;
        var ttc = new byte[header + face.Length];
        "ttcf"u8.CopyTo(ttc);
        BinaryPrimitives.WriteUInt16BigEndian(ttc.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), header);
        face.CopyTo(ttc, header);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The offset field of record i, 8 bytes into it. Offsets in a collection count from
            // the start of the file, so a table at 300 in the face is now at 316.
            var offset = ttc.AsSpan(header + 12 + 16 * i + 8);
            BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + header);
        }
        return ttc;
    }

    private static (int Offset, uint Length) FindTable(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header, 16 bytes a record: tag, checksum, offset,
            // length.
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        throw new InvalidOperationException(tag);
    }

    /// <summary>
    /// Changes the array it is given and returns that same array; a tag that is not found leaves it
    /// as it was.
    /// </summary>
    private static byte[] WithTableLength(byte[] font, string tag, uint length)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), length);
        }
        return font;
    }
}
