/*
 * Builds a complete PNG in memory from raw pixels or a texture. The texture overload only reorders
 * rows and hands them to the pixel overload, which writes the signature and then the header, data
 * and end chunks in the order the format demands. WriteChunk frames each one and seals it with
 * Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>Writes 8-bit RGBA PNG files, so that generated images can be looked at.</summary>
public static class PngWriter
{
    private static readonly uint[] s_crcTable = MakeCrcTable();

    /// <summary>Encodes pixels given top row first, four bytes (R, G, B, A) each.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaTopDown)
    {
        // A 2 × 3 image needs exactly 24 bytes; a shorter or longer span is refused before
        // anything is written.
        if (rgbaTopDown.Length != width * height * 4) throw new ArgumentException("Expected four bytes a pixel.", nameof(rgbaTopDown));
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, because only then are its last
            // block and checksum written.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no row filter
                    z.Write(rgbaTopDown.Slice(y * width * 4, width * 4));
                }
            }
            WriteChunk(file, "IDAT", raw.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Encodes a texture, turning its bottom-up rows the right way up.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        var bytes = new byte[texture.Width * texture.Height * 4];
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
        {
            // In a texture 4 high, output row 0 reads row 3 and output row 3 reads row 0.
            var c = texture.GetPixel(x, texture.Height - 1 - y);
            int i = (y * texture.Width + x) * 4;
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (c.R, c.G, c.B, c.A);
        }
        return Encode(texture.Width, texture.Height, bytes);
    }

    /// <summary>
    /// Passing an earlier result as crc continues it, as the inversions at both ends cancel out
    /// between calls.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        crc = ~crc;
        foreach (var b in data) crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum runs over type and data but not the length, whereas the length counts the
        // data alone.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(typeBytes)));
        s.Write(word);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Entry 128 shifts down to 1 in seven rounds, and the eighth turns it into 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
