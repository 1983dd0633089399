/*
 * Runs the built game on a private X display and checks that a click whose press and release come
 * together is not lost. The button's place is first measured in a headless host, then carried
 * through the window's letterbox into window pixels for xdotool. From there the game's log file is
 * the only channel back: the test waits for its lines to learn that the main screen is up and that
 * the settings view opened. Missing tools or missing raw button events skip the test rather than
 * fail it.
 */
using System.Numerics;
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Game.Content;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;
using static BrickDuel.Desktop.Tests.Support.WindowText;

namespace BrickDuel.Desktop.Tests;

/// <summary>
/// xdotool's click sends the press and the release together, as a touchpad tap does: both reach
/// the window library in one poll. The click must still open the settings view.
/// </summary>
public class ShortClickWindowTests
{
    /// <summary>
    /// The game ends by itself after this many frames, so they must outlast start-up and the click.
    /// </summary>
    private const int Width = 540, Height = 1080, Frames = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void A_press_and_release_sent_together_on_the_settings_button_open_the_settings_view()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test drives an X server, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), xdotool = VirtualDisplay.Find("xdotool");
        Skip.If(xvfb is null || xdotool is null, "The short click window test needs Xvfb and xdotool on PATH (apt-get install xvfb xdotool).");

        var gear = SettingsButton();
        // Disposal runs in reverse order: the game goes before the display it draws on, and the
        // folder holding its log goes last.
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "BrickDuel", "brickduel.log");
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        // Either Wayland variable can make the raw button reader open as one that reports no
        // clicks, so both are nulled.
        using var game = RunningGame.Start(
            ["--width", $"{Width}", "--height", $"{Height}", "--frames", $"{Frames}", "--prefs", folder.File("preferences.json")],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_SESSION_TYPE"] = null,
                ["XDG_DATA_HOME"] = folder.Path,
            });

        Assert.True(game.WaitUntil(() => LogHas(log, MainScreen.READY), Patience), "the main screen never came up\n" + game.Output());
        Skip.If(LogHas(log, "Short clicks: no raw button events"), "The X server gives no XInput 2 raw button events, so short clicks cannot be read.");
        string window = GameWindow(game, display, xdotool!, Patience);
        var box = WindowBox(display.Xdotool(xdotool!, "getwindowgeometry", window));
        // Screen y runs up and window y down, hence the flip. With a ScreenWidth of 270 and no
        // offset, (500, 1040) becomes (500, 40), then (250, 20).
        var at = box.Offset + new Vector2(gear.X, Height - gear.Y) * (box.ScreenWidth / (float)Width);

        // A raw click counts only while the window has focus and the pointer is inside, so both
        // are arranged before clicking.
        display.Xdotool(xdotool!, "windowfocus", "--sync", window);
        display.Xdotool(xdotool!, "mousemove", "--window", window, $"{(int)MathF.Round(at.X)}", $"{(int)MathF.Round(at.Y)}");
        Thread.Sleep(300); // the pointer settles over the button first
        display.Xdotool(xdotool!, "click", "1");

        Assert.True(game.WaitUntil(() => LogHas(log, "Settings view opened"), Patience),
            $"a fast click at {at} did not open the settings view\n" + game.Output());
        var run = game.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    // Where the settings button is on the game's screen (pixels, y up), measured headless at the window's screen size.
    private static Vector2 SettingsButton()
    {
        using var host = new HeadlessHost(GameBoot.CreateScenes(), new MemoryPreferences(), screenWidth: Width, screenHeight: Height);
        GameBoot.Install(host.Engine);
        host.Boot();
        Assert.True(host.StepUntil(() => host.LogSink.Contains(MainScreen.READY), 10), "the headless main screen never came up");
        host.Step();
        var gear = GameObject.Find("ButtonConfig");
        Assert.NotNull(gear);
        var rt = (RectTransform)gear!.Transform;
        var canvas = rt.GetComponentInParent<Canvas>()!;
        // Nothing draws in the headless host, so the layout must be brought up to date before the
        // corners are read.
        canvas.UpdateLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the centre: (480, 1020) and
        // (520, 1060) give (500, 1040).
        return (canvas.WorldToScreen(corners[0]) + canvas.WorldToScreen(corners[2])) / 2;
    }

    private static Letterbox WindowBox(string geometry)
    {
        var m = System.Text.RegularExpressions.Regex.Match(geometry, @"Geometry:\s*(\d+)x(\d+)");
        Assert.True(m.Success, "xdotool did not tell the window's size: " + geometry);
        return Letterbox.Fit(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }
}
