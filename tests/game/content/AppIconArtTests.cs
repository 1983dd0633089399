/*
 * Draws the app icon at a small and a larger size, checks its corner and centre alpha, then
 * searches the whole pixel array for a clearly green and a clearly red pixel.
 */
using BrickDuel.Game.Content.Art.Sprites;

namespace BrickDuel.Game.Tests.Content;

public class AppIconArtTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(256)]
    public void The_icon_is_a_rounded_tile_with_green_and_red_bricks(int size)
    {
        var icon = AppIconArt.Icon(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.Pixels[0].A);                  // a rounded corner shows the desktop behind
        // The middle pixel, at row size / 2 and column size / 2: index 2080 when the size is 64.
        Assert.Equal(255, icon.Pixels[size / 2 * size + size / 2].A);
        Assert.Contains(icon.Pixels, p => p.G > 150 && p.G > p.R + 60);  // the player's green
        Assert.Contains(icon.Pixels, p => p.R > 180 && p.R > p.G + 80);  // the computer's red
    }
}
