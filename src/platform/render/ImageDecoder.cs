using System.Buffers.Binary;
using System.IO.Compression;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>
/// Decodes downloaded pictures into textures. PNG is decoded here (8-bit grey, RGB, palette and
/// RGBA, not interlaced), JPEG through a managed decoder; other formats go to
/// <see cref="Fallback"/>, which a host with a richer decoder may set. The size is checked from
/// the header before any pixel is unpacked.
/// </summary>
public static class ImageDecoder
{
    public const int MaxSide = 4096;

    /// <summary>A decoder for what PNG and JPEG do not cover, or nothing.</summary>
    public static Func<byte[], Texture2D?>? Fallback { get; set; }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>The picture as a texture, or null when it cannot be decoded.</summary>
    public static Texture2D? Decode(byte[]? bytes)
    {
        if (bytes is null) return null;
        bool png = bytes.AsSpan().StartsWith(PngSignature);
        if (!png && !bytes.AsSpan().StartsWith(JpegSignature)) return Fallback?.Invoke(bytes);
        try
        {
            return png ? DecodePng(bytes) : DecodeJpeg(bytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Texture2D? DecodePng(byte[] bytes)
    {
        int pos = 8, width = 0, height = 0, depth = 0, colour = 0, interlace = 0;
        byte[]? palette = null, alpha = null;
        using var data = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            if (length < 0 || pos + 12L + length > bytes.Length) return null;
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var body = bytes.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    (depth, colour, interlace) = (body[8], body[9], body[12]);
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return null;
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": alpha = body.ToArray(); break;
                case "IDAT": data.Write(body); break;
                case "IEND": pos = bytes.Length; continue;
            }
            pos += 12 + length;
        }
        if (width == 0 || depth != 8 || interlace != 0) return null;
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (colour == 3 && palette is null)) return null;

        int stride = width * channels;
        var raw = new byte[(long)height * (stride + 1)];
        data.Position = 0;
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
        {
            int read = 0, n;
            while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
            if (read < raw.Length) return null;
        }

        var texture = new Texture2D(width, height);
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            for (int x = 0; x < width; x++)
                texture.Pixels[(height - 1 - y) * width + x] = Pixel(row, x * channels, colour, palette, alpha);
            (previous, row) = (row, previous);
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D? DecodeJpeg(byte[] bytes)
    {
        if (!IsWholeJpeg(bytes)) return null;
        StbImageSharp.ImageResult image;
        try
        {
            image = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            return null; // the decoder reports damaged data with plain exceptions
        }
        int width = image.Width, height = image.Height;
        if (image.Data.Length < (long)width * height * 4) return null;
        var texture = new Texture2D(width, height);
        // The decoder gives rows from the top; textures keep theirs from the bottom.
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int i = (y * width + x) * 4;
            texture.Pixels[(height - 1 - y) * width + x] = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
        }
        texture.Apply();
        return texture;
    }

    // The managed decoder can spin on a cut-short file, so a download is first walked segment by
    // segment: every length inside the file, a frame header of a size we take before the scan,
    // and the end-of-image marker last.
    private static bool IsWholeJpeg(byte[] bytes)
    {
        if (bytes.Length < 4 || bytes[^2] != 0xFF || bytes[^1] != 0xD9) return false;
        int pos = 2;
        bool frame = false;
        while (pos + 4 <= bytes.Length)
        {
            if (bytes[pos] != 0xFF) return false;
            byte marker = bytes[pos + 1];
            if (marker == 0xFF) { pos++; continue; }
            int length = (bytes[pos + 2] << 8) | bytes[pos + 3];
            if (length < 2 || pos + 2 + length > bytes.Length) return false;
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (startOfFrame)
            {
                if (length < 8) return false;
                int height = (bytes[pos + 5] << 8) | bytes[pos + 6];
                int width = (bytes[pos + 7] << 8) | bytes[pos + 8];
                if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return false;
                frame = true;
            }
            if (marker == 0xDA) return frame; // the scan: entropy-coded data runs to the end marker
            pos += 2 + length;
        }
        return false;
    }

    private static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            row[i] = (byte)(row[i] + filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                0 => 0,
                _ => throw new InvalidDataException("Unknown row filter"),
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color32 Pixel(byte[] row, int i, int colour, byte[]? palette, byte[]? alpha) => colour switch
    {
        0 => new Color32(row[i], row[i], row[i], 255),
        2 => new Color32(row[i], row[i + 1], row[i + 2], 255),
        3 => new Color32(palette![row[i] * 3], palette[row[i] * 3 + 1], palette[row[i] * 3 + 2], alpha is not null && row[i] < alpha.Length ? alpha[row[i]] : (byte)255),
        4 => new Color32(row[i], row[i], row[i], row[i + 1]),
        _ => new Color32(row[i], row[i + 1], row[i + 2], row[i + 3]),
    };
}
