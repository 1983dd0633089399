namespace BrickDuel.Desktop;

/// <summary>
/// Keeps the asked-for window within the screen and what the GL driver can draw into: a larger
/// window gains nothing (the game is letterboxed) and makes the first frames so slow that
/// start-up stalls, or fails to draw at all.
/// </summary>
internal static class WindowSize
{
    // The largest drawable the GL drivers commonly take, for when the screen's size is unknown.
    public const int Largest = 8192;

    public static (int Width, int Height, string? Warning) Clamp(int width, int height, (int Width, int Height)? screen, string what = "the screen")
    {
        int maxWidth = Math.Min(Largest, screen is { Width: > 0 } s ? s.Width : Largest);
        int maxHeight = Math.Min(Largest, screen is { Height: > 0 } t ? t.Height : Largest);
        int w = Math.Min(width, maxWidth), h = Math.Min(height, maxHeight);
        if (w == width && h == height) return (width, height, null);
        return (w, h, $"The window of {width} × {height} does not fit {what} ({maxWidth} × {maxHeight} at most); it opens at {w} × {h}");
    }
}
