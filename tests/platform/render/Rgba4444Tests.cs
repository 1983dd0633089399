using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.Tests.Render;

public sealed class Rgba4444Tests
{
    /// <summary>Red in the top four bits down to alpha in the bottom four, as GL's 4-4-4-4 layout reads them.</summary>
    [Theory]
    [InlineData(255, 0, 0, 0, 0xF000)]
    [InlineData(0, 255, 0, 0, 0x0F00)]
    [InlineData(0, 0, 255, 0, 0x00F0)]
    [InlineData(0, 0, 0, 255, 0x000F)]
    [InlineData(255, 255, 255, 255, 0xFFFF)]
    [InlineData(0, 0, 0, 0, 0x0000)]
    // The nearest level: 8 is nearer 0 than 17, 9 nearer 17; 128 is level 8 (136), not 7 (119).
    [InlineData(8, 9, 128, 127, 0x0187)]
    public void Channels_go_to_their_nearest_level_in_the_gl_layout(byte r, byte g, byte b, byte a, int expected)
    {
        var packed = new ushort[1];
        Rgba4444.Pack([new Color32(r, g, b, a)], 1, packed);
        Assert.Equal(expected, packed[0]);
    }

    [Fact]
    public void Every_value_comes_back_within_half_a_step()
    {
        var pixels = Enumerable.Range(0, 256).Select(v => new Color32((byte)v, (byte)v, (byte)v, (byte)v)).ToArray();
        var packed = new ushort[256];
        Rgba4444.Pack(pixels, 16, packed);
        for (int v = 0; v < 256; v++)
            Assert.InRange((packed[v] & 0xF) * 17 - v, -8, 8); // level L reads back as L × 17
    }

    [Fact]
    public void Only_whole_rows_into_room_enough_are_packed()
    {
        var pixels = new Color32[6];
        Assert.Throws<ArgumentException>(() => Rgba4444.Pack(pixels, 4, new ushort[6]));
        Assert.Throws<ArgumentException>(() => Rgba4444.Pack(pixels, 3, new ushort[5]));
    }
}
