using BrickDuel.Desktop.Backend;

namespace BrickDuel.Desktop.Tests;

public class ShortClicksTests
{
    // Each row: the frame before (raylib's state), this frame (raylib's state, raw clicks, window focused with the
    // pointer inside) → what this frame reports, then what the next frame reports with raylib up and no raw clicks.
    [Theory]
    [InlineData(false, false, 0, true, false, false)] // nothing happened
    [InlineData(false, true, 0, true, true, false)]   // a press raylib saw
    [InlineData(false, true, 1, true, true, false)]   // a press raylib saw, and the reader too: one click, not two
    [InlineData(false, true, 0, false, true, false)]  // raylib's own state holds whatever the focus
    [InlineData(false, false, 1, true, true, false)]  // a click raylib lost: down for this frame only
    [InlineData(false, false, 3, true, true, false)]  // several lost in one frame still make one click
    [InlineData(false, false, 1, false, false, false)] // another window's click, or outside ours
    [InlineData(true, false, 0, true, false, false)]  // an ordinary release
    [InlineData(true, false, 1, true, false, false)]  // released just now: the raw click is the one raylib already showed
    [InlineData(true, true, 0, true, true, false)]    // held
    public void A_frame_reports_raylibs_state_or_a_whole_click_raylib_missed(
        bool before, bool raylibDown, int rawClicks, bool focusedInside, bool thisFrame, bool nextFrame)
    {
        var button = new ShortClicks();
        button.Frame(before, 0, true);

        Assert.Equal(thisFrame, button.Frame(raylibDown, rawClicks, focusedInside));
        Assert.Equal(nextFrame, button.Frame(false, 0, true));
    }

    [Fact]
    public void Two_lost_clicks_in_a_row_are_two_clicks_only_with_an_up_frame_between()
    {
        var button = new ShortClicks();
        Assert.True(button.Frame(false, 1, true));
        Assert.False(button.Frame(false, 1, true)); // a second down now would merge both into one long press
        Assert.True(button.Frame(false, 1, true));
        Assert.False(button.Frame(false, 0, true));
    }

    [Theory]
    [InlineData("WAYLAND_DISPLAY", "wayland-0")]
    [InlineData("XDG_SESSION_TYPE", "wayland")]
    public void A_wayland_session_reads_no_raw_buttons(string variable, string value)
    {
        using var raw = XRawButtons.Open(name => name == variable ? value : name == "DISPLAY" ? ":0" : null);
        Assert.IsType<NoRawButtons>(raw);
        Span<int> clicks = stackalloc int[3];
        raw.TakeClicks(clicks);
        Assert.Equal([0, 0, 0], clicks.ToArray());
    }
}
