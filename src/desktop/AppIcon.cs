using BrickDuel.Game.Content.Art.Sprites;
using BrickDuel.Platform.Maths;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop;

/// <summary>The game's icon, drawn by its own art code: on the window, and as a PNG for the desktop's launcher.</summary>
internal static unsafe class AppIcon
{
    public const int LauncherSize = 256;
    private const int WindowSize = 64;

    /// <summary>Writes the icon as a PNG; false when the file could not be written.</summary>
    public static bool WritePng(string path, int size = LauncherSize) => WithImage(size, image => ExportImage(image, path));

    public static void ShowOnWindow() => WithImage(WindowSize, image =>
    {
        SetWindowIcon(image);
        return true;
    });

    // Textures here keep their rows bottom first; images for the window and for files want the top first.
    private static bool WithImage(int size, Func<Image, bool> use)
    {
        var texture = AppIconArt.Icon(size);
        var rows = new Color32[texture.Pixels.Length];
        for (int y = 0; y < size; y++)
            Array.Copy(texture.Pixels, (size - 1 - y) * size, rows, y * size, size);
        fixed (Color32* pixels = rows)
        {
            var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return use(image);
        }
    }
}
