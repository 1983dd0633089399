using System.Numerics;
using BrickDuel.Desktop.Backend;

namespace BrickDuel.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 1080, 540, 1080, 0, 0)]
    [InlineData(1920, 1080, 540, 1080, 690, 0)]  // landscape: bars left and right
    [InlineData(540, 1500, 540, 1080, 0, 210)]   // taller than the aspect: bars above and below
    [InlineData(541, 1081, 540, 1080, 0, 0)]     // odd sizes keep whole-pixel offsets
    [InlineData(1, 1, 1, 2, 0, 0)]               // never empty
    public void The_screen_is_the_largest_area_of_one_by_two_that_fits_centred(int windowWidth, int windowHeight,
        int width, int height, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(width, height, new Vector2(offsetX, offsetY)), box);
    }

    [Theory]
    [InlineData(690, 0, 0, 1080)]      // the screen's top left corner
    [InlineData(1230, 1080, 540, 0)]   // its bottom right
    [InlineData(960, 540, 270, 540)]   // the middle
    [InlineData(10, 540, -680, 540)]   // on a bar: outside the screen
    public void A_window_point_maps_onto_the_screen_with_y_up(float windowX, float windowY, float screenX, float screenY)
    {
        var box = Letterbox.Fit(1920, 1080);

        Assert.Equal(new Vector2(screenX, screenY), box.WindowToScreen(new Vector2(windowX, windowY)));
    }

    [Theory]
    [InlineData(540, 1080, true)]
    [InlineData(600, 1200, true)]
    [InlineData(541, 1081, false)]  // a pixel of bar on two sides
    [InlineData(1920, 1080, false)]
    [InlineData(540, 1500, false)]
    public void Only_a_window_of_the_exact_aspect_is_filled_by_the_screen(int windowWidth, int windowHeight, bool fills)
    {
        Assert.Equal(fills, Letterbox.Fit(windowWidth, windowHeight).Fills(windowWidth, windowHeight));
    }
}
