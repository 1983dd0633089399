using System.Numerics;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The game's screen inside the window: the largest area of the game's aspect that fits, centred,
/// with bars on the other two sides. The screen is rendered at exactly that size, so that it is
/// shown pixel for pixel.
/// </summary>
internal readonly record struct Letterbox(int ScreenWidth, int ScreenHeight, Vector2 Offset)
{
    /// <summary>The game's screen is twice as tall as it is wide.</summary>
    public const int AspectWidth = 1, AspectHeight = 2;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int units = Math.Max(1, Math.Min(windowWidth / AspectWidth, windowHeight / AspectHeight));
        int width = units * AspectWidth, height = units * AspectHeight;
        // Whole pixels, so that the screen's pixels land on the window's.
        var offset = new Vector2((windowWidth - width) / 2, (windowHeight - height) / 2);
        return new Letterbox(width, height, offset);
    }

    /// <summary>Whether the screen covers the whole window, pixel for pixel, with no bars.</summary>
    public bool Fills(int windowWidth, int windowHeight) => ScreenWidth == windowWidth && ScreenHeight == windowHeight;

    /// <summary>A window point (pixels, y down) on the game's screen (pixels, y up from the bottom left).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var p = window - Offset;
        return new Vector2(p.X, ScreenHeight - p.Y);
    }
}
