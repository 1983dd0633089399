/*
 * Checks how TextLayout breaks a text into lines, places them in a rectangle and picks the font
 * size. Label builds a Text and Lay runs one Update on a new layout, so a test that uses them
 * starts with nothing laid out before. HeadlessTextMeasurer makes widths depend on the character
 * count alone, which lets the expected numbers be worked out by hand. The last test calls Update
 * itself, since its return value tells whether the layout was rebuilt.
 */
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.Render;

// The headless measurer gives every character 0.55 of the size: at size 10, 5.5 pixels.
public class TextLayoutTests
{
    private static readonly HeadlessTextMeasurer Measurer = new();

    /// <summary>
    /// Lines and PixelSize are results of Update, so it has to run before the layout is read. The
    /// default rectangle is 100 × 50, with one pixel to a unit.
    /// </summary>
    private static TextLayout Lay(Text text, float width = 100, float height = 50, float pixelsPerUnit = 1)
    {
        var layout = new TextLayout();
        layout.Update(text, width, height, pixelsPerUnit, Measurer);
        return layout;
    }

    private static Text Label(string value, float size = 10, bool wrap = true, TextAnchor alignment = TextAnchor.UpperLeft) =>
        new() { Value = value, FontSize = size, Wrap = wrap, Alignment = alignment };

    private static string[] LinesOf(TextLayout layout) => [.. layout.Lines.ToArray().Select(l => l.Text)];

    /// <summary>
    /// At 60 pixels "one two" takes 7 × 5.5 = 38.5, but with " three" it would be 13 × 5.5 = 71.5,
    /// so the line breaks there; "three four" then fits with 55.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 60f, new[] { "one two", "three four" })]
    [InlineData("one two three four", 1000f, new[] { "one two three four" })]
    [InlineData("a incomprehensibilities b", 30f, new[] { "a", "incomprehensibilities", "b" })] // a long word stands alone
    [InlineData("  spaced   out  ", 30f, new[] { "spaced", "out" })]
    [InlineData("a\nb", 1000f, new[] { "a", "b" })]
    [InlineData("a\r\n\r\nb", 1000f, new[] { "a", "", "b" })] // an empty line keeps its place
    [InlineData("", 1000f, new string[0])]
    public void Wrapping_breaks_between_words_at_the_width_and_at_line_feeds(string value, float width, string[] expected)
    {
        Assert.Equal(expected, LinesOf(Lay(Label(value), width)));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        // The first line is 18 × 5.5 = 99 pixels wide in a width of 30 and still stays whole.
        Assert.Equal(["one two three four", "five"], LinesOf(Lay(Label("one two three four\nfive", wrap: false), width: 30)));
    }

    /// <summary>
    /// The free space is 100 - 22 = 78 across and 50 - 10 = 40 down. Left and upper take none of
    /// it, centre and middle take half (39 and 20), right and lower take it all.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 39f, 0f)]
    [InlineData(TextAnchor.UpperRight, 78f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 39f, 20f)]
    [InlineData(TextAnchor.MiddleRight, 78f, 20f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 40f)]
    [InlineData(TextAnchor.LowerCenter, 39f, 40f)]
    [InlineData(TextAnchor.LowerRight, 78f, 40f)]
    public void A_line_is_placed_by_the_alignment(TextAnchor alignment, float x, float y)
    {
        // "abcd" is 22 pixels wide and 10 tall in a 100 × 50 rectangle.
        var line = Lay(Label("abcd", alignment: alignment)).Lines[0];

        Assert.Equal((x, y), (line.X, line.Y));
    }

    [Fact]
    public void Lines_are_spaced_by_the_line_spacing_and_centred_as_a_block()
    {
        var text = Label("ab\nabcd", alignment: TextAnchor.MiddleCenter);
        text.LineSpacing = 1.5f;

        // The block is 25 tall, so it starts at (50 - 25) / 2 = 12.5 and the second line is 15
        // lower. "ab" is 11 wide and starts at (100 - 11) / 2 = 44.5, "abcd" is 22 wide and starts
        // at 39.
        var lines = Lay(text).Lines.ToArray();

        // A block of 10 + 15 pixels in 50; each line centred on its own width.
        Assert.Equal([(44.5f, 12.5f), (39f, 27.5f)], lines.Select(l => (l.X, l.Y)));
    }

    [Theory]
    [InlineData(20f, 10f, 1f, 10f)]  // 10 characters in 60 pixels: 10 units is the largest whole size
    [InlineData(20f, 2f, 2f, 10f)]   // at 2 pixels a unit, 5 units
    [InlineData(10.5f, 2f, 1f, 10.5f)] // it fits as asked: the size stays, fraction and all
    [InlineData(20f, 12f, 1f, 12f)]  // nothing fits: the minimum
    public void Best_fit_shrinks_to_the_largest_whole_size_that_fits(float fontSize, float minSize, float pixelsPerUnit, float expectedPixels)
    {
        // Ten characters are 5.5 times the pixel size wide: 55 at size 10 and 60.5 at 11, just
        // over the 60 allowed. At 2 pixels a unit, 6 units would be 12 pixels and 66 wide, so 5
        // units remain. Size 10.5 needs 57.75 and is left alone.
        var text = new Text { Value = "abcdefghij", FontSize = fontSize, MinFontSize = minSize, BestFit = true, Wrap = false };

        var layout = Lay(text, width: 60, pixelsPerUnit: pixelsPerUnit);

        Assert.Equal(expectedPixels, layout.PixelSize);
    }

    [Fact]
    public void Best_fit_with_wrapping_shrinks_until_the_lines_fit_the_height()
    {
        // In 60 × 15 pixels: at 10 and at 8 the words take two lines too tall; at 7 two lines are 14.
        var text = new Text { Value = "one two three four", FontSize = 10, MinFontSize = 1, BestFit = true };

        var layout = Lay(text, width: 60, height: 15);

        Assert.Equal(7, layout.PixelSize);
        // At 7 a character is 3.85 wide: "one two three" takes 50.05, and with " four" it would be
        // 69.3, past 60.
        Assert.Equal(["one two three", "four"], LinesOf(layout));
    }

    [Fact]
    public void The_layout_is_rebuilt_only_when_the_text_or_its_pixel_size_changes()
    {
        var text = Label("abc");
        var layout = new TextLayout();
        Assert.True(layout.Update(text, 100, 50, 1, Measurer));

        Assert.False(layout.Update(text, 100, 50, 1, Measurer));
        text.Color = BrickDuel.Platform.Maths.Color.Red;
        Assert.False(layout.Update(text, 100, 50, 1, Measurer));
        // The rectangle counts as well as the text: one more pixel of width can move a line break
        // or an aligned line.
        Assert.True(layout.Update(text, 101, 50, 1, Measurer));
        Assert.True(layout.Update(text, 101, 50, 2, Measurer));
        text.Value = "abcd";
        Assert.True(layout.Update(text, 101, 50, 2, Measurer));
    }
}
