/*
 * Checks that ImageDecoder.Decode turns PNG and JPEG bytes into a texture with the right size and
 * colours, and gives null for input it can't use. The PNG test has ffmpeg write one test picture
 * twice through Run, as a PNG and as raw RGBA, and compares the two pixel by pixel. That test is
 * skipped where no ffmpeg is found. The JPEG tests need no outside program, because their pictures
 * are held as base64 constants and cut short to make broken ones.
 */
using System.Diagnostics;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Video;

namespace BrickDuel.Platform.Tests.Render;

public class ImageDecoderTests
{
    /// <summary>
    /// Returns the bytes the program writes to standard output. They are taken from the base
    /// stream, because the text reader over it would decode the picture as characters and spoil it.
    /// </summary>
    private static byte[] Run(string ffmpeg, params string[] args)
    {
        var start = new ProcessStartInfo(ffmpeg) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-nostdin", "-loglevel", "error" }.Concat(args)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        using var output = new MemoryStream();
        // Reading to the end comes before the wait: a program whose output pipe is full stops
        // until someone reads, so waiting first could hang on a larger picture.
        p.StandardOutput.BaseStream.CopyTo(output);
        p.WaitForExit(30_000);
        return output.ToArray();
    }

    // ffmpeg writes the same picture as a PNG with every row filter and as raw pixels to compare with.
    [SkippableTheory]
    [InlineData("rgba")]
    [InlineData("rgb24")]
    [InlineData("gray")]
    [InlineData("pal8")]
    public void Pngs_with_every_row_filter_decode_to_their_pixels(string format)
    {
        Skip.If(FfmpegVideoDecoder.Program is null, "Needs ffmpeg to make the pictures.");
        string ffmpeg = FfmpegVideoDecoder.Program!;
        string source = "testsrc2=size=36x18:rate=1";
        var png = Run(ffmpeg, "-f", "lavfi", "-i", source, "-frames:v", "1", "-pix_fmt", format, "-pred", "mixed", "-f", "image2pipe", "-c:v", "png", "pipe:1");
        // The picture passes through the tested format before it becomes RGBA, so the colours lost
        // to gray or to a palette are missing from the expected pixels too.
        var raw = Run(ffmpeg, "-f", "lavfi", "-i", source, "-frames:v", "1", "-vf", $"format={format},format=rgba", "-f", "rawvideo", "pipe:1");
        var texture = ImageDecoder.Decode(png);
        Assert.NotNull(texture);
        Assert.Equal((36, 18), (texture!.Width, texture.Height));
        for (int y = 0; y < 18; y++)
        for (int x = 0; x < 36; x++)
        {
            int i = (y * 36 + x) * 4;
            // Raw rows run from the top down while texture row 0 is the bottom one, so raw row 0
            // is compared with texture row 17. For x = 2, y = 1 the raw pixel starts at byte (36 +
            // 2) × 4 = 152.
            var c = texture.GetPixel(x, 17 - y);
            Assert.Equal((raw[i], raw[i + 1], raw[i + 2], raw[i + 3]), (c.R, c.G, c.B, c.A));
        }
    }

    [Fact]
    public void Pictures_that_are_not_pngs_or_are_broken_decode_to_nothing()
    {
        Assert.Null(ImageDecoder.Decode("GIF89a"u8.ToArray()));
        // A whole PNG signature and the length of a first chunk, 13 bytes, with nothing after it:
        // a good start alone must not yield a texture.
        Assert.Null(ImageDecoder.Decode([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]));
        Assert.Null(ImageDecoder.Decode(null));
    }

    // A JFIF picture 16 x 8: red on the left half, blue on the right.
    private const string RedBlueJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACP/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAWAQEBAQAAAAAAAAAAAAAAAAAKCAn/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oADAMBAAIRAxEAPwAXpTb+CGVQNe//2Q==";

    // A JFIF picture 5000 x 2, wider than any picture the game takes.
    private const string WideJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABALDA4MChAODQ4SERATGCgaGBYWGDEjJR0oOjM9PDkzODdASFxOQERXRTc4UG1RV19iZ2hnPk1xeXBkeFxlZ2P/2wBDARESEhgVGC8aGi9jQjhCY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2P/wAARCAACE4gDASIAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAX/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFQEBAQAAAAAAAAAAAAAAAAAAAAX/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oADAMBAAIRAxEAPwCIAlowAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAD/9k=";

    [Fact]
    public void A_jpeg_decodes_the_right_way_up_with_its_colours()
    {
        var texture = ImageDecoder.Decode(Convert.FromBase64String(RedBlueJpeg));

        Assert.NotNull(texture);
        Assert.Equal((16, 8), (texture!.Width, texture.Height));
        var left = texture.GetPixel(1, 1);
        var right = texture.GetPixel(14, 6);
        // JPEG is lossy, so the colours are held to ranges instead of exact values. The points lie
        // away from the middle, where red and blue could blend.
        Assert.True(left.R > 200 && left.G < 60 && left.B < 60, $"left is {left}");
        Assert.True(right.B > 200 && right.R < 60 && right.G < 60, $"right is {right}");
        Assert.Equal(255, left.A);
    }

    [Fact]
    public void Jpegs_that_are_too_large_or_cut_short_decode_to_nothing()
    {
        var small = Convert.FromBase64String(RedBlueJpeg);

        Assert.Null(ImageDecoder.Decode(Convert.FromBase64String(WideJpeg)));
        Assert.Null(ImageDecoder.Decode(small[..40]));
        // Losing just the last two bytes, where a JPEG carries its end marker, is enough for null.
        Assert.Null(ImageDecoder.Decode(small[..^2]));
        // The segment declares 16 bytes, its two length bytes included, but the data ends after 6
        // of them.
        Assert.Null(ImageDecoder.Decode([0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46]));
    }
}
