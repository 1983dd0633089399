using BrickDuel.Desktop.Backend.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Tests;

public unsafe class AlphaTextureTests
{
    // The packed glyphs are white with their coverage as alpha: only the alpha may survive
    // narrowing, and widening (for a GL without swizzle) must give the very same pixels back.
    [Fact]
    public void Narrowing_keeps_the_coverage_and_widening_gives_the_white_and_alpha_pixels_back()
    {
        byte[] whiteAndAlpha = [255, 0, 255, 10, 255, 128, 255, 255, 255, 1, 255, 254];
        var data = (byte*)MemAlloc((uint)whiteAndAlpha.Length);
        whiteAndAlpha.CopyTo(new Span<byte>(data, whiteAndAlpha.Length));
        var image = new Image { Data = data, Width = 3, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };

        AlphaTexture.Narrow(ref image);
        Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
        Assert.Equal([0, 10, 128, 255, 1, 254], new ReadOnlySpan<byte>(image.Data, 6).ToArray());

        var wide = AlphaTexture.Widen(image);
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, wide.Format);
        Assert.Equal(whiteAndAlpha, new ReadOnlySpan<byte>(wide.Data, whiteAndAlpha.Length).ToArray());
        UnloadImage(wide);
        UnloadImage(image);
    }
}
