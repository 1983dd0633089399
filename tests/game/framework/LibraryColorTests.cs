/*
 * Checks how LibraryBase.Color builds a colour from hex text, from channels or from another
 * colour. Hex is read in pairs from the left, so in F80 the F8 gives red 248 and the lone 0 is
 * dropped. Missing pairs are 0.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryColorTests
{
    // Channels as 0..255 values; alpha given as 0.5.
    [Theory]
    [InlineData("", 0, 0, 0, 0f)]
    [InlineData("F", 0, 0, 0, 0.5f)]
    [InlineData("F8", 248, 0, 0, 0.5f)]
    [InlineData("F80", 248, 0, 0, 0.5f)]
    [InlineData("F80A", 248, 10, 0, 0.5f)]
    [InlineData("F80A1", 248, 10, 0, 0.5f)]
    [InlineData("FF8000", 255, 128, 0, 0.5f)]
    [InlineData("0a0B0c", 10, 11, 12, 0.5f)]
    [InlineData("FF800011", 255, 128, 0, 0.5f)]  // an alpha in the text is not read
    public void Color_from_a_hex_text(string hex, int r, int g, int b, float a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a), LibraryBase.Color(hex, 0.5f));

    [Fact]
    public void Color_from_channels_and_from_a_colour()
    {
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), LibraryBase.Color(255, 127.5f, 0, 0.25f));
        Assert.Equal(new Color(1f, 0f, 0f, 0.3f), LibraryBase.Color(Color.Red, 0.3f));
        // A negative alpha is raised to 0.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), LibraryBase.Color(Color.Red, -1f));
        // Null acts like the empty text: alpha is 0 although 1 was asked for.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), LibraryBase.Color((string?)null, 1f));
    }
}
