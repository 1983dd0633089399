using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend.Fonts;

/// <summary>
/// A texture of coverage alone, one byte a pixel, that samples as white with that coverage as its
/// alpha: the colours of a white-and-alpha texture at half its memory. The GL's texture swizzle
/// does the widening; where the GL has none, the pixels are widened to white-and-alpha instead.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const string Gl = "libGL.so.1";
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlTextureSwizzleRgba = 0x8E46;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    [DllImport(Gl)] private static extern void glTexParameteriv(int target, int name, int* values);
    [DllImport(Gl)] private static extern void glGetTexParameteriv(int target, int name, int* values);

    // Once a GL refuses, every later upload goes straight to the wide form.
    private static bool s_swizzleFails;

    /// <summary>
    /// Makes the texture from a one-channel image of coverage; the image stays the caller's.
    /// </summary>
    public static Texture2D Load(Image coverage)
    {
        if (!s_swizzleFails && SwizzleIsCore())
        {
            var texture = LoadTextureFromImage(coverage);
            if (texture.Id == 0 || AlphaFromRed(texture.Id)) return texture;
            UnloadTexture(texture);
            s_swizzleFails = true;
        }
        var wide = Widen(coverage);
        var fallback = LoadTextureFromImage(wide);
        UnloadImage(wide);
        return fallback;
    }

    /// <summary>Coverage in place of a white-and-alpha image's two channels; the buffer shrinks to one byte a pixel.</summary>
    public static void Narrow(ref Image image)
    {
        if (image.Data == null || image.Format != PixelFormat.UncompressedGrayAlpha) return;
        int pixels = image.Width * image.Height;
        var data = (byte*)image.Data;
        for (int i = 0; i < pixels; i++) data[i] = data[2 * i + 1];
        image.Data = MemRealloc(image.Data, (uint)pixels);
        image.Format = PixelFormat.UncompressedGrayscale;
    }

    // A white-and-alpha copy of the coverage, as the GL without a swizzle needs it.
    internal static Image Widen(Image coverage)
    {
        int pixels = coverage.Width * coverage.Height;
        var wide = (byte*)MemAlloc((uint)(pixels * 2));
        var data = (byte*)coverage.Data;
        for (int i = 0; i < pixels; i++)
        {
            wide[2 * i] = 255;
            wide[2 * i + 1] = data[i];
        }
        return new Image { Data = wide, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // Texture swizzle is part of desktop GL from 3.3.
    private static bool SwizzleIsCore() => Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    // Sets the swizzle and reads it back: a GL that ignored it would show the texture black.
    private static bool AlphaFromRed(uint id)
    {
        try
        {
            Rlgl.EnableTexture(id);
            GlErrors.Clear();
            int* mask = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
            glTexParameteriv(GlTexture2D, GlTextureSwizzleRgba, mask);
            int alpha = 0;
            glGetTexParameteriv(GlTexture2D, GlTextureSwizzleA, &alpha);
            return GlErrors.None() && alpha == GlRed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }
}
