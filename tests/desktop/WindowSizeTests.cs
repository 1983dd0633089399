/*
 * Checks that WindowSize.Clamp cuts an oversized request down to the screen and returns a warning
 * in just the cases where it changed a side.
 */
namespace BrickDuel.Desktop.Tests;

public class WindowSizeTests
{
    /// <summary>
    /// Each side is cut by itself: 800 × 5000 on 1920 × 1080 keeps its width and loses only height.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 1920, 1080, 540, 1080, false)]
    [InlineData(20000, 20000, 1280, 1200, 1280, 1200, true)]
    [InlineData(800, 5000, 1920, 1080, 800, 1080, true)]
    [InlineData(20000, 20000, 0, 0, 8192, 8192, true)] // a screen that reports no size
    public void The_window_never_outgrows_the_screen(int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight, bool warned)
    {
        var (w, h, warning) = WindowSize.Clamp(width, height, (screenWidth, screenHeight));

        Assert.Equal((expectedWidth, expectedHeight), (w, h));
        Assert.Equal(warned, warning is not null);
    }
}
