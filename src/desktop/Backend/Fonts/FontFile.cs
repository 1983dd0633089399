/*
 * Validates a font in two stages over one byte array. Read and Parse run ParseChecked once, which
 * checks table sizes and keeps the positions of the character map, loca and glyf; later CanDraw
 * maps a character to a glyph and walks that glyph's outline. Low-level readers throw FontDamage
 * on a read past the end of the array, which Parse turns into a message and CanDraw into false.
 * Outline verdicts are remembered in a plain dictionary that CanDraw fills, so calls from several
 * threads need a lock.
 */
using System.Buffers.Binary;

namespace BrickDuel.Desktop.Backend.Fonts;

/// <summary>
/// A TrueType or OpenType face read and checked before the native rasteriser sees it: that
/// rasteriser trusts every offset in the file, so a truncated or damaged font would take the
/// process down. The table directory, the tables it reads (head, maxp, hhea, hmtx, cmap, and loca
/// and glyf for TrueType outlines) and, glyph by glyph, each outline it is given are checked to
/// lie within the file. The first face of a collection (.ttc) is copied out as a standalone font.
/// </summary>
internal sealed class FontFile
{
    private const int MaxComponentDepth = 8;

    private readonly byte[] _data;
    private readonly int _numGlyphs;
    private readonly bool _longLoca;
    /// <summary>
    /// Offsets count from the start of _data. _loca and _glyf stay empty for CFF fonts, which
    /// GlyphIsSound accepts before either would be read.
    /// </summary>
    private readonly Table _loca, _glyf, _cmapSubtable;
    private readonly Dictionary<int, bool> _soundGlyphs = [];

    private FontFile(byte[] data, bool outlinesAreTrueType, int numGlyphs, bool longLoca, Table loca, Table glyf, Table cmapSubtable, short ascent, short descent)
    {
        _data = data;
        HasTrueTypeOutlines = outlinesAreTrueType;
        _numGlyphs = numGlyphs;
        _longLoca = longLoca;
        _loca = loca;
        _glyf = glyf;
        _cmapSubtable = cmapSubtable;
        Ascent = ascent;
        Descent = descent;
    }

    /// <summary>The standalone font, ready for the rasteriser.</summary>
    public byte[] Data => _data;

    /// <summary>False for CFF outlines (.otf), whose glyphs are checked no further than their table's bounds.</summary>
    public bool HasTrueTypeOutlines { get; }

    /// <summary>
    /// Taken unscaled from the hhea table, in the font's own design units.
    /// </summary>
    public short Ascent { get; }

    public short Descent { get; }

    private readonly record struct Table(int Offset, int Length)
    {
        /// <summary>
        /// Exclusive: the first byte after the table.
        /// </summary>
        public int End => Offset + Length;
    }

    /// <summary>Reads a font file; null with the reason when it is not a sound font.</summary>
    public static FontFile? Read(string path, out string? problem)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return Parse(bytes, out problem);
    }

    /// <summary>
    /// A single-face font keeps the caller's array without a copy, and Data hands out the same one,
    /// so changing its bytes afterwards would void the checks made here.
    /// </summary>
    public static FontFile? Parse(byte[] bytes, out string? problem)
    {
        try
        {
            return ParseChecked(bytes, out problem);
        }
        catch (FontDamage d)
        {
            problem = d.Message;
            return null;
        }
    }

    private sealed class FontDamage(string message) : Exception(message);

    private static FontFile ParseChecked(byte[] bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < 12) throw new FontDamage("the file is too short to be a font");
        if (Tag(bytes, 0) == "ttcf") bytes = FirstFace(bytes);

        uint version = U32(bytes, 0);
        bool trueType = version is 0x00010000 or 0x74727565; // 1.0 or 'true'
        if (!trueType && version != 0x4F54544F) throw new FontDamage("not a TrueType or OpenType font"); // 'OTTO'

        var tables = Directory(bytes, 0);
        // Looks up a required table; a missing one ends the parse with its tag in the message.
        Table Need(string tag) => tables.TryGetValue(tag, out var t) ? t : throw new FontDamage($"its '{tag.TrimEnd()}' table is missing");

        var head = Need("head");
        if (head.Length < 54) throw new FontDamage("its 'head' table is cut short");
        if (U32(bytes, head.Offset + 12) != 0x5F0F3CF5) throw new FontDamage("its 'head' table is damaged");
        short locaFormat = I16(bytes, head.Offset + 50);
        var maxp = Need("maxp");
        if (maxp.Length < 6) throw new FontDamage("its 'maxp' table is cut short");
        int numGlyphs = U16(bytes, maxp.Offset + 4);
        if (numGlyphs == 0) throw new FontDamage("it has no glyphs");
        var hhea = Need("hhea");
        if (hhea.Length < 36) throw new FontDamage("its 'hhea' table is cut short");
        int longMetrics = U16(bytes, hhea.Offset + 34);
        // hmtx starts with this many 4-byte entries, and later glyphs reuse the last advance
        // width, so there must be at least one and no more than there are glyphs.
        if (longMetrics == 0 || longMetrics > numGlyphs) throw new FontDamage("its 'hhea' table is damaged");
        var hmtx = Need("hmtx");
        // Glyphs beyond the long entries store 2 bytes each. With 100 glyphs and 3 long entries
        // the table needs 4 * 3 + 2 * 97 = 206 bytes.
        if (hmtx.Length < 4 * longMetrics + 2 * (numGlyphs - longMetrics)) throw new FontDamage("its 'hmtx' table is cut short");
        var cmapSubtable = UnicodeSubtable(bytes, Need("cmap"));

        Table loca = default, glyf = default;
        if (trueType)
        {
            if (locaFormat is not (0 or 1)) throw new FontDamage("its 'head' table is damaged");
            loca = Need("loca");
            glyf = Need("glyf");
            // loca holds one entry more than there are glyphs, because a glyph ends where the next
            // entry begins; CheckGlyph relies on this when it reads glyph + 1.
            if (loca.Length < (numGlyphs + 1) * (locaFormat == 1 ? 4 : 2)) throw new FontDamage("its 'loca' table is cut short");
        }
        else Need("CFF ");

        return new FontFile(bytes, trueType, numGlyphs, locaFormat == 1, loca, glyf, cmapSubtable,
            I16(bytes, hhea.Offset + 4), I16(bytes, hhea.Offset + 6));
    }

    /// <summary>
    /// Reads the table records of the face whose header is at the given position. Table offsets
    /// count from the start of the file, not from that header, which is why FirstFace can pass a
    /// face deep inside a collection. If a tag occurs twice, the later record is kept.
    /// </summary>
    private static Dictionary<string, Table> Directory(byte[] bytes, int at)
    {
        int count = U16(bytes, at + 4);
        if (at + 12 + 16 * count > bytes.Length) throw new FontDamage("its table directory is cut short");
        var tables = new Dictionary<string, Table>();
        for (int i = 0; i < count; i++)
        {
            int record = at + 12 + 16 * i;
            uint offset = U32(bytes, record + 8), length = U32(bytes, record + 12);
            string tag = Tag(bytes, record);
            // The sum is taken in 64 bits so that two large values cannot wrap past the test.
            // Passing it also means both fit in an int, as the casts below need.
            if ((ulong)offset + length > (ulong)bytes.Length)
                throw new FontDamage($"its '{tag.TrimEnd()}' table runs past the end of the file (the file is cut short)");
            tables[tag] = new Table((int)offset, (int)length);
        }
        return tables;
    }

    // The rasteriser reads a face at the start of its buffer, so the first face of a collection
    // is rebuilt as a font of its own: a fresh directory and the tables it names.
    private static byte[] FirstFace(byte[] collection)
    {
        if (collection.Length < 16 || U32(collection, 8) == 0) throw new FontDamage("the font collection is empty or cut short");
        uint face = U32(collection, 12);
        if ((ulong)face + 12 > (ulong)collection.Length) throw new FontDamage("the font collection is cut short");
        var tables = Directory(collection, (int)face).OrderBy(t => t.Value.Offset).ToList();
        int count = tables.Count;
        int size = 12 + 16 * count;
        // Each table is padded to a multiple of 4 bytes: a length of 54 takes up 56. The copying
        // loop must advance by the same rounding, or it would overrun the buffer sized here.
        foreach (var (_, t) in tables) size += (t.Length + 3) & ~3;
        var font = new byte[size];
        Array.Copy(collection, (int)face, font, 0, 12);
        int data = 12 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var (tag, t) = tables[i];
            int record = 12 + 16 * i;
            Array.Copy(collection, (int)face + 12 + 16 * IndexOfTag(collection, (int)face, tag), font, record, 8); // tag and checksum
            // Only the position is new. The length written next is the unpadded one, so the
            // padding never counts as table data.
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)data);
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), (uint)t.Length);
            Array.Copy(collection, t.Offset, font, data, t.Length);
            data += (t.Length + 3) & ~3;
        }
        return font;
    }

    private static int IndexOfTag(byte[] bytes, int at, string tag)
    {
        int count = U16(bytes, at + 4);
        for (int i = 0; i < count; i++)
            if (Tag(bytes, at + 12 + 16 * i) == tag) return i;
        throw new FontDamage("its table directory is damaged");
    }

    // The Unicode map the rasteriser picks: the last Windows Unicode or Unicode-platform record.
    private static Table UnicodeSubtable(byte[] bytes, Table cmap)
    {
        if (cmap.Length < 4) throw new FontDamage("its 'cmap' table is cut short");
        int count = U16(bytes, cmap.Offset + 2);
        if (4 + 8 * count > cmap.Length) throw new FontDamage("its 'cmap' table is cut short");
        int chosen = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap.Offset + 4 + 8 * i;
            int platform = U16(bytes, record), encoding = U16(bytes, record + 2);
            // No break here: a later match overwrites an earlier one, which is how the last record
            // wins.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) chosen = record;
        }
        if (chosen < 0) throw new FontDamage("it maps no Unicode characters");
        uint offset = U32(bytes, chosen + 4);
        if (offset + 4L > cmap.Length) throw new FontDamage("its 'cmap' table is damaged");
        int at = cmap.Offset + (int)offset;
        int format = U16(bytes, at);
        // Each format gives its size differently. Format 4 states it in bytes; 12 and 13 have a
        // 16-byte header and 12 bytes a group, so 10 groups make 136; format 0 is a 6-byte header
        // and 256 one-byte entries. The guards make sure a count lies inside cmap before it is
        // read.
        long length = format switch
        {
            4 => U16(bytes, at + 2),
            12 or 13 when at + 16 <= cmap.End => 16 + 12L * U32(bytes, at + 12),
            0 => 262,
            6 when at + 10 <= cmap.End => 10 + 2L * U16(bytes, at + 8),
            _ => throw new FontDamage($"its character map (format {format}) cannot be read"),
        };
        if (at + length > cmap.End) throw new FontDamage("its character map is cut short");
        // Format 4 stores twice its segment count at offset 6, and has four arrays of that many
        // bytes after a 14-byte header, with 2 bytes of padding between the first two. Two
        // segments store 4, so the map needs 16 + 4 * 4 = 32 bytes. GlyphIndex walks these arrays
        // relying on this check.
        if (format == 4 && (length < 14 || 16 + 4L * U16(bytes, at + 6) > length)) throw new FontDamage("its character map is cut short");
        return new Table(at, (int)length);
    }

    /// <summary>The glyph for a character, 0 when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        var t = _cmapSubtable;
        int at = t.Offset;
        switch (U16(_data, at))
        {
            case 0:
                return codepoint < 256 ? _data[at + 6 + codepoint] : 0;
            case 6:
            {
                int first = U16(_data, at + 6), count = U16(_data, at + 8);
                return codepoint >= first && codepoint < first + count ? U16(_data, at + 10 + 2 * (codepoint - first)) : 0;
            }
            case 4:
            {
                if (codepoint > 0xFFFF) return 0;
                int segments = U16(_data, at + 6) / 2;
                // The extra 2 skips the padding between the end codes and the start codes.
                int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
                for (int s = 0; s < segments; s++)
                {
                    // Segments are sorted by end code, so the first whose end reaches the
                    // character is the only one that can hold it; if it starts later, the
                    // character falls in a gap and has no glyph.
                    if (U16(_data, ends + 2 * s) < codepoint) continue;
                    int start = U16(_data, starts + 2 * s);
                    if (codepoint < start) return 0;
                    int rangeOffset = U16(_data, ranges + 2 * s);
                    // Without a range offset the glyph is the character plus a signed delta,
                    // modulo 65536: character 65 with delta -29 gives glyph 36.
                    if (rangeOffset == 0) return (codepoint + I16(_data, deltas + 2 * s)) & 0xFFFF;
                    // A range offset counts from its own position in the file. With start 65,
                    // character 67 and offset 8, the glyph number lies 8 + 2 * 2 = 12 bytes after
                    // the offset's own field.
                    long glyphAt = ranges + 2L * s + rangeOffset + 2L * (codepoint - start);
                    if (glyphAt + 2 > t.End) return 0; // outside its map: the rasteriser must not be sent there
                    int glyph = U16(_data, (int)glyphAt);
                    // Zero means no glyph and must stay zero; adding the delta would turn it into
                    // some unrelated glyph.
                    return glyph == 0 ? 0 : (glyph + I16(_data, deltas + 2 * s)) & 0xFFFF;
                }
                return 0;
            }
            default: // 12 and 13: sorted groups
            {
                bool manyToOne = U16(_data, at) == 13;
                long groups = U32(_data, at + 12);
                for (long g = 0; g < groups; g++)
                {
                    int group = at + 16 + (int)(12 * g);
                    uint first = U32(_data, group), last = U32(_data, group + 4);
                    if (codepoint < first) return 0;
                    if (codepoint > last) continue;
                    uint glyph = U32(_data, group + 8);
                    // For a group 100 to 200 with glyph 5, character 103 gives 5 in format 13,
                    // where the whole group shares one glyph, and 5 + 103 - 100 = 8 in format 12.
                    return (int)(manyToOne ? glyph : glyph + (uint)codepoint - first);
                }
                return 0;
            }
        }
    }

    /// <summary>True when the font draws this character with an outline that lies within the file.</summary>
    public bool CanDraw(int codepoint)
    {
        try
        {
            int glyph = GlyphIndex(codepoint);
            // A map can name glyphs the font does not have, so the number is held below the glyph
            // count before loca is read with it. Glyph 0 is the missing-character glyph and counts
            // as not drawable.
            return glyph > 0 && glyph < _numGlyphs && GlyphIsSound(glyph, 0);
        }
        catch (FontDamage)
        {
            return false;
        }
    }

    /// <summary>
    /// Remembers each verdict by glyph, so components shared by many accented letters are walked
    /// once. The depth limit also ends loops of composites that include one another, which would
    /// otherwise recurse without end.
    /// </summary>
    private bool GlyphIsSound(int glyph, int depth)
    {
        if (!HasTrueTypeOutlines) return true;
        if (_soundGlyphs.TryGetValue(glyph, out bool known)) return known;
        bool sound = depth <= MaxComponentDepth && CheckGlyph(glyph, depth);
        _soundGlyphs[glyph] = sound;
        return sound;
    }

    private bool CheckGlyph(int glyph, int depth)
    {
        // Both ends are relative to glyf and come from the file, so their order and the upper
        // bound are tested before they become positions in the array.
        long start = LocaEntry(glyph), end = LocaEntry(glyph + 1);
        if (start > end || end > _glyf.Length) return false;
        if (start == end) return true; // a glyph with no outline, such as the space
        int at = _glyf.Offset + (int)start, limit = _glyf.Offset + (int)end;
        if (at + 10 > limit) return false;
        // A negative contour count marks a composite glyph, built from other glyphs; the glyph
        // header is 10 bytes in either case.
        short contours = I16(_data, at);
        if (contours >= 0) return SimpleGlyphFits(at, limit, contours);
        return CompositeIsSound(at + 10, limit, glyph, depth);
    }

    /// <summary>
    /// The short form stores half the byte offset: an entry of 50 means byte 100.
    /// </summary>
    private long LocaEntry(int index) => _longLoca
        ? U32(_data, _loca.Offset + 4 * index)
        : 2L * U16(_data, _loca.Offset + 2 * index);

    /// <summary>
    /// Adds up the space the outline's flags and coordinates claim, without decoding any
    /// coordinate, and compares it with the glyph's end.
    /// </summary>
    private bool SimpleGlyphFits(int at, int limit, int contours)
    {
        int p = at + 10;
        if (p + 2 * contours + 2 > limit) return false;
        // Contours store the index of their last point, so the final entry plus one is the point
        // count: 3 means 4 points.
        int points = contours == 0 ? 0 : U16(_data, p + 2 * (contours - 1)) + 1;
        p += 2 * contours;
        p += 2 + U16(_data, p); // instructions
        int xBytes = 0, yBytes = 0;
        for (int i = 0; i < points;)
        {
            if (p >= limit) return false;
            byte flags = _data[p++];
            int repeat = 1;
            // Bit 8 says the next byte holds how many more points share these flags. Flags 0x0A
            // followed by 3 cover 4 points, each with 1 byte of x and 2 of y, adding 4 and 8
            // bytes.
            if ((flags & 8) != 0)
            {
                if (p >= limit) return false;
                repeat += _data[p++];
            }
            // A short coordinate takes 1 byte. Otherwise a set "same" bit means no bytes, as the
            // value repeats, and a clear one means a 2-byte difference.
            int x = (flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2;
            int y = (flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2;
            xBytes += x * repeat;
            yBytes += y * repeat;
            i += repeat;
        }
        return (long)p + xBytes + yBytes <= limit;
    }

    /// <summary>
    /// Walks the component records. Each has flags, a glyph number and two placement arguments,
    /// then an optional scale, so its length depends on the flags: 0x21 means 4 + 4 = 8 bytes, with
    /// another record after it.
    /// </summary>
    private bool CompositeIsSound(int p, int limit, int glyph, int depth)
    {
        while (true)
        {
            if (p + 4 > limit) return false;
            int flags = U16(_data, p), component = U16(_data, p + 2);
            p += 4 + ((flags & 1) != 0 ? 4 : 2);
            if ((flags & 8) != 0) p += 2;
            else if ((flags & 0x40) != 0) p += 4;
            else if ((flags & 0x80) != 0) p += 8;
            // The size is checked only after the optional parts are added. A glyph naming itself
            // is refused at once; longer loops are left to the depth limit in GlyphIsSound.
            if (p > limit || component >= _numGlyphs || component == glyph) return false;
            if (!GlyphIsSound(component, depth + 1)) return false;
            if ((flags & 0x20) == 0) return true;
        }
    }

    private static string Tag(byte[] b, int at) => at + 4 <= b.Length ? System.Text.Encoding.ASCII.GetString(b, at, 4) : throw new FontDamage("the file is cut short");
    /// <summary>
    /// Font data is big-endian. These bounds are those of the whole array, not of one table, so
    /// callers still have to check that a read stays within its own table.
    /// </summary>
    private static int U16(byte[] b, int at) => at >= 0 && at + 2 <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at)) : throw new FontDamage("the file is cut short");
    private static short I16(byte[] b, int at) => at >= 0 && at + 2 <= b.Length ? BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at)) : throw new FontDamage("the file is cut short");
    private static uint U32(byte[] b, int at) => at >= 0 && at + 4 <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at)) : throw new FontDamage("the file is cut short");
}
