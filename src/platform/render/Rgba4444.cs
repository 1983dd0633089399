using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>
/// Packs pixels to four bits a channel, red in the high bits as GL's 4-4-4-4 layout has it. Each
/// channel goes to its nearest level, so flat colours stay flat; a soft shade shown at half size
/// keeps its few steps below what the eye picks out, where a dither would grain every flat area.
/// </summary>
public static class Rgba4444
{
    /// <summary>Packs whole rows of <paramref name="width"/> pixels.</summary>
    public static void Pack(ReadOnlySpan<Color32> pixels, int width, Span<ushort> packed)
    {
        if (width <= 0 || pixels.Length % width != 0) throw new ArgumentException("Whole rows are packed.", nameof(pixels));
        if (packed.Length < pixels.Length) throw new ArgumentException("Too little room for the rows.", nameof(packed));
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            packed[i] = (ushort)(Level(p.R) << 12 | Level(p.G) << 8 | Level(p.B) << 4 | Level(p.A));
        }
    }

    private static int Level(byte v) => (v * 15 + 127) / 255;
}
