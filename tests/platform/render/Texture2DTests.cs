/*
 * Checks when a Texture2D holds its pixels, when it lets them go and what still works afterwards.
 * Two kinds are compared: plain textures, which hold pixels that are set, and painted ones, which
 * get theirs from a callback in bands of rows. Painted builds the second kind and logs the bands
 * asked for, so a test can tell a fresh painting from a read of kept pixels. The release tests
 * follow the order of an upload: Apply first, then ReleasePixels as the backend would call it.
 */
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.Tests.Render;

public sealed class Texture2DTests
{
    // A 3 × 5 texture painted two rows at a time: each pixel tells its own place, and every band asked for is counted.
    private static Texture2D Painted(List<(int FirstRow, int Rows)> asked) =>
        new(3, 5, "painted", 2, (firstRow, rows) =>
        {
            asked.Add((firstRow, rows.Length / 3));
            var span = rows.Span;
            // Red is the column and green the row counted from the texture's start, not the
            // band's. In the band from row 2, i = 5 gives column 5 % 3 = 2 and row 2 + 5 / 3 = 3.
            for (int i = 0; i < span.Length; i++) span[i] = new Color32((byte)(i % 3), (byte)(firstRow + i / 3), 7, 255);
        });

    [Fact]
    public void A_painted_texture_holds_no_pixels_until_they_are_read_and_then_keeps_them()
    {
        var asked = new List<(int, int)>();
        var texture = Painted(asked);
        Assert.False(texture.HasPixels);
        Assert.Equal(2, texture.BandRows);

        var band = new Color32[3 * 2];
        // Painting into the caller's array stores nothing in the texture, so HasPixels stays false
        // after it.
        texture.PaintRows(2, band);
        Assert.Equal(new Color32(2, 3, 7, 255), band[5]);
        Assert.False(texture.HasPixels);

        // Reading paints every band once, the last one short, and keeps the result.
        asked.Clear();
        Assert.Equal(new Color32(1, 4, 7, 255), texture.GetPixel(1, 4));
        Assert.Equal([(0, 2), (2, 2), (4, 1)], asked);
        Assert.True(texture.HasPixels);
        texture.SetPixel(0, 0, new Color32(9, 9, 9, 9));
        texture.GetPixel(2, 2);
        // The count is still the three bands of the first read. A new painting here would also
        // have wiped out the pixel just set.
        Assert.Equal(3, asked.Count);

        // Held pixels are what a band gives from then on, changes included.
        texture.PaintRows(0, band);
        Assert.Equal(new Color32(9, 9, 9, 9), band[0]);
        Assert.Equal(3, asked.Count);
    }

    /// <summary>
    /// In turn: a row before the first, a row past the last, two rows from row 4 when only one is
    /// left, and 4 pixels, which are no whole number of rows of 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(5, 3)]
    [InlineData(4, 6)]
    [InlineData(0, 4)]
    public void Rows_outside_the_texture_or_not_whole_are_refused(int firstRow, int length)
    {
        var texture = Painted([]);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.PaintRows(firstRow, new Color32[length]));
        var held = new Texture2D(3, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => held.PaintRows(firstRow, new Color32[length]));
    }

    [Fact]
    public void A_texture_no_longer_readable_keeps_its_pixels_until_the_backend_takes_them_and_is_closed_after()
    {
        var texture = new Texture2D(3, 5, "art");
        texture.SetPixel(1, 1, new Color32(1, 2, 3, 4));
        // Apply only marks the texture here; the pixels go in ReleasePixels. Dropping them earlier
        // would leave the upload with nothing to send.
        texture.Apply(makeNoLongerReadable: true);
        Assert.False(texture.IsReadable);
        Assert.False(texture.IsReleased);
        // Until the upload the pixels are all there, for the upload itself.
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(1, 1));

        texture.ReleasePixels();
        Assert.True(texture.IsReleased);
        Assert.False(texture.HasPixels);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(1, 1));
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(1, 1, default));
        Assert.Throws<InvalidOperationException>(() => texture.PaintRows(0, new Color32[3]));
    }

    [Fact]
    public void Readable_and_painted_textures_keep_what_they_have_when_the_backend_has_uploaded_them()
    {
        var readable = new Texture2D(3, 5, "readable");
        readable.SetPixel(2, 4, new Color32(5, 6, 7, 8));
        readable.Apply();
        // On a texture that is still readable this call drops nothing.
        readable.ReleasePixels();
        Assert.False(readable.IsReleased);
        Assert.Equal(new Color32(5, 6, 7, 8), readable.GetPixel(2, 4));

        // A painted texture can paint again whenever it is uploaded again.
        var painted = Painted([]);
        // The request has no effect on a painted texture, which stays readable.
        painted.Apply(makeNoLongerReadable: true);
        painted.ReleasePixels();
        Assert.True(painted.IsReadable);
        Assert.False(painted.IsReleased);
        var band = new Color32[3];
        painted.PaintRows(4, band);
        Assert.Equal(new Color32(1, 4, 7, 255), band[1]);
    }

    [Fact]
    public void A_discarded_texture_drops_its_pixels_at_once_and_a_painted_one_can_still_paint()
    {
        var capture = new Texture2D(3, 5, "capture");
        capture.Discard();
        Assert.True(capture.IsDiscarded);
        Assert.True(capture.IsReleased);
        Assert.Throws<InvalidOperationException>(() => capture.GetPixel(0, 0));

        var painted = Painted([]);
        painted.Discard();
        Assert.True(painted.IsDiscarded);
        // Reading after Discard runs the callback again, so the pixel still tells its place:
        // column 2, row 0.
        Assert.Equal(new Color32(2, 0, 7, 255), painted.GetPixel(2, 0));
    }
}
