/*
 * Runs the game on a virtual X display and reads its window's pixels back, to judge what a player
 * would see. The log tells when the main screen is up and whether this driver copies its frames.
 * Then two images taken half a second apart are compared, the window is resized and sampled again,
 * and the run must end by itself with exit code 0.
 */
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Game.Content;
using static BrickDuel.Desktop.Tests.Support.WindowText;

namespace BrickDuel.Desktop.Tests;

/// <summary>
/// On the software rasteriser frames are copied into the window instead of swapped. They must still
/// reach it, keep moving, and follow the window when it is resized (the driver only learns a new
/// size from a swap).
/// </summary>
public class PresentWindowTests
{
    /// <summary>
    /// Compared for exact equality with pixels read from the window, so a change of the bars'
    /// colour in the game must be made here too.
    /// </summary>
    private const uint Bars = 0x0C0C10, Black = 0;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void Copied_frames_reach_the_window_keep_moving_and_follow_a_resize()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test reads an X server's window, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), xdotool = VirtualDisplay.Find("xdotool");
        Skip.If(xvfb is null || xdotool is null, "The present window test needs Xvfb and xdotool on PATH (apt-get install xvfb xdotool).");

        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "BrickDuel", "brickduel.log");
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        // The 1200 frames end the run without outside help, but they must also last until the
        // final image has been read.
        using var game = RunningGame.Start(
            ["--width", "540", "--height", "1080", "--frames", "1200", "--prefs", folder.File("preferences.json")],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_SESSION_TYPE"] = null,
                ["XDG_DATA_HOME"] = folder.Path,
            });

        Assert.True(game.WaitUntil(() => LogHas(log, MainScreen.READY), Patience), "the main screen never came up\n" + game.Output());
        // The game logs this only once it is running, so the skip cannot come before the wait.
        Skip.IfNot(LogHas(log, "Frames are shown by copying"), "This GL driver swaps its frames; there is no copying to check.");
        string window = GameWindow(game, display, xdotool!, Patience);

        Thread.Sleep(1000); // the loading view's dissolve is over
        Assert.False(game.HasExited, game.Output());
        var first = WindowImage.Read(display.Display, window, 540, 1080);
        // More than 524,880 of the 583,200 pixels must not be black.
        Assert.True(first.Pixels.Count(p => p != Black) > 540 * 1080 * 9 / 10, "the window shows no frame\n" + game.Output());
        Thread.Sleep(500);
        var later = WindowImage.Read(display.Display, window, 540, 1080);
        Assert.True(first.Pixels.Where((p, i) => p != later.Pixels[i]).Count() > 100, "the window kept its first frame: later frames did not reach it");

        // A burst of sizes, as a drag of the window's corner gives, then 800 × 900, which
        // letterboxes the 1:2 screen into 450 × 900 at x 175.
        for (int i = 0; i < 12; i++)
            display.Xdotool(xdotool!, "windowsize", window, $"{500 + i % 4 * 90}", $"{700 + i % 3 * 150}");
        // The burst does not wait for any of its sizes; this call does, through --sync, and the
        // pause after it leaves time for frames at the new size.
        display.Xdotool(xdotool!, "windowsize", "--sync", window, "800", "900");
        Thread.Sleep(1500);
        Assert.False(game.HasExited, "the game ended while its window was resized\n" + game.Output());
        var resized = WindowImage.Read(display.Display, window, 800, 900);
        Assert.Equal(Bars, resized[20, 450]);
        Assert.Equal(Bars, resized[780, 450]);
        int shown = 0;
        for (int y = 0; y < 900; y += 10)
            if (resized[600, y] is not Bars and not Black) shown++;
        // x 600 lies inside the new picture, which ends at 625, but outside a frame still 540
        // wide. Up to nine samples may be dark parts of the game itself.
        Assert.True(shown > 80, $"only {shown} of 90 points down the screen's right edge (x 600) show the game: the frame did not follow the window's new size");

        var run = game.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
