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

    /// <summary>Paints the window's icon on a worker thread, so that it is ready when the window is.</summary>
    public static Task<Color32[]> PaintInBackground() => Task.Run(() => TopRowFirst(WindowSize));

    public static void ShowOnWindow(Task<Color32[]> painted) => WithImage(WindowSize, painted.GetAwaiter().GetResult(), image =>
    {
        SetWindowIcon(image);
        return true;
    });

    private static bool WithImage(int size, Func<Image, bool> use) => WithImage(size, TopRowFirst(size), use);

    // Textures here keep their rows bottom first; images for the window and for files want the top first.
    private static Color32[] TopRowFirst(int size)
    {
        var texture = AppIconArt.Icon(size);
        var rows = new Color32[texture.Pixels.Length];
        for (int y = 0; y < size; y++)
            Array.Copy(texture.Pixels, (size - 1 - y) * size, rows, y * size, size);
        return rows;
    }

    private static bool WithImage(int size, Color32[] rows, Func<Image, bool> use)
    {
        fixed (Color32* pixels = rows)
        {
            var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return use(image);
        }
    }
}
