using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>A GPU texture of a size and format with no pixels yet, for the backend to fill (or draw into) itself.</summary>
internal static unsafe class BlankTexture
{
    /// <summary>The texture; its id is 0 when the GL could not make one.</summary>
    public static GpuTexture Make(int width, int height, PixelFormat format) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, format, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = format,
    };
}
