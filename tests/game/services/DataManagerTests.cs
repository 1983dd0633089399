/*
 * Checks the DataManager helpers that turn text, bytes and colours into values: integer lists,
 * date stamps, enumeration names, URL file names, shades and the image signature check. Nearly all
 * are static calls on literal data with no engine running. The last test boots a HeadlessHost,
 * because built-in texts are looked up among the engine's registered assets. Log sinks are shared
 * by the whole process, so the image test adds its own sink and removes it in a finally block.
 */
using BrickDuel.Game.Services;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Services;

public class DataManagerTests
{
    [Theory]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("3,1,2", new[] { 3, 1, 2 })]
    [InlineData("-4,10", new[] { -4, 10 })]
    public void Integer_lists_read_in_their_order(string? text, int[] expected) =>
        Assert.Equal(expected, DataManager.StringToIntList(text));

    /// <summary>
    /// An empty piece between or after commas fails, although a wholly empty text gives an empty
    /// list. "1, 2" fails on its blank alone, which int.Parse with default styles would accept, so
    /// the parser has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("1,,2")]
    [InlineData("1, 2")]
    [InlineData("1,")]
    [InlineData("one")]
    public void A_list_element_that_is_not_a_decimal_integer_fails(string text) =>
        Assert.Throws<FormatException>(() => DataManager.StringToIntList(text));

    /// <summary>
    /// The two-digit year counts from 2000 and a missing fourth part means hour 0. The text is cut
    /// at the first tab or line end, so "24.03.05\r\n25.01.01" gives 5 March 2024.
    /// </summary>
    [Theory]
    [InlineData("24.03.05\tthe rest", 2024, 3, 5, 0)]
    [InlineData("24.03.05.17", 2024, 3, 5, 17)]
    [InlineData("24.03.05.17\tx\r\nsecond line", 2024, 3, 5, 17)]
    [InlineData("24.03.05\r\n25.01.01", 2024, 3, 5, 0)]
    public void Date_stamps_read_from_the_first_line_before_its_tab(string text, int year, int month, int day, int hour) =>
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0), DataManager.GetDateTime(text));

    /// <summary>
    /// "24.13.05" has the right shape but month 13. Assert.Throws wants the exact type, so an
    /// ArgumentOutOfRangeException from the DateTime constructor must not escape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("24-03-05")]
    [InlineData("24.13.05")]
    [InlineData("<html>")]
    public void A_text_that_is_no_date_stamp_is_a_format_error(string text)
    {
        Assert.False(DataManager.TryGetDateTime(text, out _));
        Assert.Throws<FormatException>(() => DataManager.GetDateTime(text));
    }

    /// <summary>
    /// Large is declared first but has the highest value, so the fallback has to follow declaration
    /// order: ordering by value, or taking default(Size), would give Small.
    /// </summary>
    public enum Size { Large = 5, Middle = 1, Small = 0 }

    [Theory]
    [InlineData("  Middle ", Size.Middle)]
    [InlineData("small", Size.Small)]
    [InlineData("LARGE", Size.Large)]
    [InlineData("huge", Size.Large)]
    [InlineData(null, Size.Large)]
    public void Enumeration_names_match_ignoring_case_and_blanks_else_the_first_declared(string? name, Size expected) =>
        Assert.Equal(expected, DataManager.GetEnumFromString<Size>(name));

    /// <summary>
    /// ArgumentException appends a parameter name to Message when it has one, so this equality also
    /// requires that none is passed.
    /// </summary>
    [Fact]
    public void Only_enumerations_are_looked_up() =>
        Assert.Equal("T must be an enumerated type", Assert.Throws<ArgumentException>(() => DataManager.GetEnumFromString<int>("1")).Message);

    [Theory]
    [InlineData("http://h/a/clip.mp4", "clip.mp4")]
    [InlineData("clip.mp4", "clip.mp4")]
    [InlineData("http://h/a/", "")]
    public void The_file_name_of_an_address_is_its_text_after_the_last_slash(string url, string expected) =>
        Assert.Equal(expected, DataManager.GetFileNameFromUrl(url));

    /// <summary>
    /// Each channel is multiplied by 1 - ratio: ratio -1 doubles 0.8 to 1.6, which stays above 1.
    /// The incoming alpha, 0.3 in the first row, is replaced by 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 0.3f, 0.5f, 0.5f, 0.25f, 0.125f)]
    [InlineData(0.2f, 0.8f, 0.4f, 1f, -1f, 0.4f, 1.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f, 0.5f, 0f, 0f, 0f)]
    public void Shades_scale_the_value_without_clamping_and_are_opaque(float r, float g, float b, float a, float ratio, float er, float eg, float eb)
    {
        var shade = DataManager.ReduceColorValueByRatio(new Color(r, g, b, a), ratio);
        Assert.Equal(new[] { er, eg, eb, 1f }, new[] { shade.R, shade.G, shade.B, shade.A }, (p, q) => Math.Abs(p - q) < 1e-5f);
        if (ratio == 0.5f) Assert.Equal(shade, DataManager.ConvertColorValueInHalf(new Color(r, g, b, a)));
    }

    /// <summary>
    /// The second and third rows share their first three bytes and part at the fourth, yet only the
    /// second is accepted. The two-byte row must be turned down without reading past its end.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66 }, false)]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61 }, false)]
    [InlineData(new byte[] { 0x89, 0x50 }, false)]
    public void Images_are_known_by_their_first_bytes(byte[] bytes, bool accepted)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Equal(accepted, DataManager.CheckPngFile(bytes));
            Assert.Equal(accepted ? 0 : 1, log.Count("Texture cannot be loaded"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Built_in_texts_come_from_the_data_folder_and_missing_or_empty_ones_are_logged()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        host.Engine.Assets.Register<string>("Data/names", () => "Ann\nBob");
        host.Engine.Assets.Register<string>("Data/blank", () => "");
        Assert.Equal("Ann\nBob", DataManager.GetStringFromLocalText("names"));
        Assert.Equal("", DataManager.GetStringFromLocalText("blank"));
        Assert.Equal("", DataManager.GetStringFromLocalText("none"));
        // Both failures return an empty text, so only the log line tells an empty asset from a
        // missing one.
        Assert.Contains((LogLevel.Error, "blank : 내용 없음."), host.LogSink.Lines);
        Assert.Contains((LogLevel.Error, "none : 파일 없음."), host.LogSink.Lines);
    }
}
