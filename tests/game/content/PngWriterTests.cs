/*
 * Takes the PNG encoder's output apart again and compares it with known bytes. Chunks walks the
 * file after its signature and checks each checksum on the way; the tests then inflate the IDAT
 * data to reach the rows. One test feeds raw RGBA bytes, whose rows keep their order, the other a
 * texture, whose bottom row comes first in memory and last in the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Content;

/// <summary>The contact sheets are only worth looking at if the files are sound.</summary>
public sealed class PngWriterTests
{
    [Theory]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    [InlineData("", 0u)]
    public void Checksums_match_the_standard(string text, uint expected) =>
        Assert.Equal(expected, PngWriter.Crc32(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Files_hold_a_valid_header_checked_chunks_and_the_pixels()
    {
        // These 24 bytes all differ, from 0 to 230, so a swapped or shifted channel shows.
        var pixels = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 10)).ToArray();
        var png = PngWriter.Encode(3, 2, pixels);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png).ToList();
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits a channel and colour type 6, which is RGBA in the PNG standard.
        Assert.Equal((byte)8, header[8]);
        Assert.Equal((byte)6, header[9]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and 3 * 4 colour bytes, so the pixels sit at 1 to 12 and 14
        // to 25.
        Assert.Equal(2 * (1 + 12), rows.Length);
        Assert.Equal(pixels[..12], rows[1..13]);
        Assert.Equal(pixels[12..], rows[14..26]);
    }

    [Fact]
    public void Textures_are_written_top_row_first()
    {
        var tex = new Texture2D(1, 2);
        tex.SetPixel(0, 0, new Color32(255, 0, 0, 255)); // bottom
        tex.SetPixel(0, 1, new Color32(0, 0, 255, 255)); // top
        var idat = Chunks(PngWriter.Encode(tex)).Single(c => c.Type == "IDAT").Data;
        using var z = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255, 0, 255, 0, 0, 255 }, raw.ToArray());
    }

    /// <summary>
    /// The checksum asserts run only as the result is enumerated; ToList and Single both go on to
    /// the end.
    /// </summary>
    private static IEnumerable<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            // The checksum covers type and data but not the length. With its own 4 bytes a chunk
            // takes 12 plus its data, so an empty IEND moves on by 12.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), PngWriter.Crc32(typeAndData));
            yield return (Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray());
            at += 12 + length;
        }
    }
}
