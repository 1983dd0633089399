/*
 * Reads a screenshot from disk into an array of pixels that a test can count or compare. Read
 * checks the signature, walks the chunks to pick up the size and the compressed data, inflates
 * that data and hands it to Unfilter. Unfilter rebuilds the rows from the top down, since each row
 * may be stored as differences from the one above it, with Paeth as one of its predictors.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>Just enough of a PNG decoder to check a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngFile(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as 0xRRGGBBAA, rows from the top.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Alpha is part of the value, so the same colour at two opacities counts twice. A picture of
    /// one flat colour gives 1.
    /// </summary>
    public int DistinctColours => Pixels.Distinct().Count();

    public static PngFile Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence the
        // step of 12 + length. With a 13-byte IHDR at 8, the next chunk starts at 33.
        for (int at = 8; at < data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced images are read.");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"Colour type {body[9]} is not read.") };
            }
            else if (type == "IDAT") compressed.Write(body);
            at += 12 + length;
        }
        // The IDAT bodies together form one zlib stream, so they are joined before inflating.
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngFile(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each stored row has one filter byte before its samples. For two RGB pixels the stride is
        // 6, so row 1 has its filter at 7 and its samples from 8.
        int stride = width * channels;
        var previous = new byte[stride];
        var line = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (int x = 0; x < stride; x++)
            {
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c). Outside the picture they count as 0.
                int a = x >= channels ? line[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                // Must run from left to right, because a is read from bytes already restored in
                // this row. The sum wraps at 256: 250 plus 10 gives 4.
                line[x] += (byte)(filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                int i = x * channels;
                byte alpha = channels == 4 ? line[i + 3] : (byte)255;
                pixels[y * width + x] = (uint)(line[i] << 24 | line[i + 1] << 16 | line[i + 2] << 8 | alpha);
            }
            (previous, line) = (line, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18 and the distances are 8, 2 and 6, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
