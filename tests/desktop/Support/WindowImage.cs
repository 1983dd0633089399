/*
 * Takes a snapshot of a window through Xlib. Read opens its own connection to the display, fetches
 * the image, copies it pixel by pixel into a managed array and closes the connection again. The
 * finished object holds no native memory, so it stays usable after the window or the display is
 * gone.
 */
using System.Runtime.InteropServices;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>What a window on an X display shows, read back from the server as 0xRRGGBB pixels.</summary>
public sealed unsafe class WindowImage
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    [DllImport(X11)] private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);
    /// <summary>
    /// Xlib's unsigned long is as wide as a pointer on Linux, hence nuint here and for the drawable
    /// and the plane mask.
    /// </summary>
    [DllImport(X11)] private static extern nuint XGetPixel(nint image, int x, int y);
    [DllImport(X11)] private static extern int XDestroyImage(nint image);

    private readonly uint[] _pixels;

    private WindowImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie one after another: in a window 10 wide, (3, 2) is element 23. Keep x below Width,
    /// or the index lands in a later row.
    /// </summary>
    public uint this[int x, int y] => _pixels[y * Width + x];

    public IReadOnlyList<uint> Pixels => _pixels;

    /// <summary>The window's pixels now (window as xdotool names it, in decimal).</summary>
    public static WindowImage Read(string display, string window, int width, int height)
    {
        nint x = XOpenDisplay(display);
        if (x == 0) throw new InvalidOperationException("cannot open display " + display);
        try
        {
            // nuint.MaxValue sets each bit of the plane mask, so that no colour bits are left out.
            // The rectangle must lie inside the window.
            nint image = XGetImage(x, nuint.Parse(window), 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image == 0) throw new InvalidOperationException($"the server gave no {width}×{height} image of window {window}");
            var pixels = new uint[width * height];
            // The mask keeps the low 24 bits, so 0xFF102030 is stored as 0x102030.
            for (int row = 0; row < height; row++)
                for (int col = 0; col < width; col++)
                    pixels[row * width + col] = (uint)XGetPixel(image, col, row) & 0xFFFFFF;
            XDestroyImage(image);
            return new WindowImage(width, height, pixels);
        }
        finally
        {
            XCloseDisplay(x);
        }
    }
}
