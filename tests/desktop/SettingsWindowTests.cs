using System.Numerics;
using System.Text.Json;
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Game.Content;
using BrickDuel.Game.Content.Views;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;
using static BrickDuel.Desktop.Tests.Support.WindowText;

namespace BrickDuel.Desktop.Tests;

/// <summary>
/// The settings view in the real desktop game, played with real X pointer events: a private Xvfb
/// display, the built game in a window on it, and xdotool pressing the mouse where the settings
/// button and the sound switch are.
/// </summary>
public class SettingsWindowTests
{
    private const int Width = 540, Height = 1080;

    // Long enough for start-up and the clicks with room to spare; the game then ends by itself.
    private const int Frames = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void A_click_on_the_sound_switch_in_the_window_stores_NotSound_and_shows_it_off()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test drives an X server, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), xdotool = VirtualDisplay.Find("xdotool");
        Skip.If(xvfb is null || xdotool is null,
            "The settings window test needs Xvfb and xdotool on PATH (apt-get install xvfb xdotool).");

        var layout = Layout.Measure();
        using var folder = new TempFolder();
        string prefs = folder.File("preferences.json"), shot = folder.File("settings.png");
        string log = Path.Combine(folder.Path, "BrickDuel", "brickduel.log");

        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        using var game = RunningGame.Start(
            ["--width", $"{Width}", "--height", $"{Height}", "--frames", $"{Frames}", "--screenshot", shot, "--prefs", prefs],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = folder.Path,
            });

        Assert.True(game.WaitUntil(() => LogHas(log, MainScreen.READY), Patience), "the main screen never came up\n" + game.Output());
        string window = GameWindow(game, display, xdotool!, Patience);
        string geometry = display.Xdotool(xdotool!, "getwindowgeometry", window);
        var map = WindowMap.Of(geometry);
        string where = $"window {window}, {geometry.Trim()}, settings button at {map.ToWindow(layout.SettingsButton)}";

        Press(display, xdotool!, window, map.ToWindow(layout.SettingsButton));
        Assert.True(game.WaitUntil(() => LogHas(log, "Settings view opened"), Patience), $"the settings view did not open ({where})\n" + game.Output());
        Press(display, xdotool!, window, map.ToWindow(layout.SoundSwitch));
        Assert.True(game.WaitUntil(() => StoredInt(prefs, CONFIG.NotSound) == 1, Patience),
            "the sound switch was not stored while the game ran\n" + game.Output());
        Assert.False(game.HasExited, "the game ended before the clicks were done: give it more frames");

        var run = game.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(1, StoredInt(prefs, CONFIG.NotSound));
        Assert.Equal(0, StoredInt(prefs, CONFIG.NotBgsound));
        Assert.Equal(0, StoredInt(prefs, CONFIG.NotVibration));

        var png = PngFile.Read(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        AssertColour(png, layout.CardMargin, ViewStyle.Card, "the settings card");
        AssertColour(png, layout.SoundTrack, ViewStyle.TrackOff, "the sound switch's track, now off");
        AssertColour(png, layout.MusicTrack, ViewStyle.TrackOn, "the music switch's track, still on");
    }

    private static void Press(VirtualDisplay display, string xdotool, string window, Vector2 at)
    {
        display.Xdotool(xdotool, "mousemove", "--window", window, $"{(int)MathF.Round(at.X)}", $"{(int)MathF.Round(at.Y)}");
        // Held across a few frames: raylib reads the button once a frame and would miss a press
        // and release that both fall between two reads.
        Thread.Sleep(200);
        display.Xdotool(xdotool, "mousedown", "1");
        Thread.Sleep(200);
        display.Xdotool(xdotool, "mouseup", "1");
    }

    private static void AssertColour(PngFile png, Vector2 screen, Color expected, string what)
    {
        var want = expected.ToColor32();
        int cx = (int)MathF.Round(screen.X), cy = (int)MathF.Round(Height - screen.Y);
        int matching = 0, total = 0;
        for (int y = cy - 2; y <= cy + 2; y++)
        for (int x = cx - 2; x <= cx + 2; x++)
        {
            uint p = png.Pixels[y * png.Width + x];
            total++;
            if (Near(p >> 24, want.R) && Near((p >> 16) & 0xFF, want.G) && Near((p >> 8) & 0xFF, want.B)) matching++;
        }
        uint centre = png.Pixels[cy * png.Width + cx];
        Assert.True(matching == total,
            $"{what} should be #{want.R:X2}{want.G:X2}{want.B:X2} around ({cx}, {cy}) of the screenshot, but is #{centre >> 8:X6}");
    }

    private static bool Near(uint channel, byte want) => Math.Abs((int)channel - want) <= 6;

    // The preferences file as the game last replaced it; -1 while it or the key is missing.
    private static int StoredInt(string path, string key)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.GetProperty("values").GetProperty(key).GetProperty("v").GetInt32();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return -1;
        }
    }


    /// <summary>
    /// Where the controls are on the game's screen (pixels, y up), measured on the same content
    /// in the headless host at the window's screen size, so that the test follows the layout.
    /// </summary>
    private sealed record Layout(Vector2 SettingsButton, Vector2 SoundSwitch, Vector2 CardMargin, Vector2 SoundTrack, Vector2 MusicTrack)
    {
        public static Layout Measure()
        {
            using var host = new HeadlessHost(GameBoot.CreateScenes(), new MemoryPreferences(), screenWidth: Width, screenHeight: Height);
            GameBoot.Install(host.Engine);
            host.Boot();
            Assert.True(host.StepUntil(() => host.LogSink.Contains(MainScreen.READY), 10), "the headless main screen never came up");
            host.Step();
            var gear = Centre(GameObject.Find("ButtonConfig"));
            ViewConfig.ON();
            host.Step();
            var view = ViewConfig.This!.Transform;
            var card = (RectTransform)view.Find("Card")!;
            var sound = (RectTransform)card.Find("Sound")!;
            var soundTrack = (RectTransform)sound.Find("Track")!;
            var musicTrack = (RectTransform)card.Find("Music/Track")!;

            // Between the card's left edge and the rows', level with the card's centre: only card there.
            var cardBox = Box(card);
            var rowBox = Box(sound);
            var margin = new Vector2((cardBox.XMin + rowBox.XMin) / 2, cardBox.Center.Y);
            return new Layout(gear, Centre(soundTrack.GameObject), margin, TrackSample(soundTrack), TrackSample(musicTrack));
        }

        // The track's middle: between the knob's two places and clear of the "on" and "off" words,
        // so it shows the track's own colour when off and its fill when on.
        private static Vector2 TrackSample(RectTransform track) => Box(track).Center;

        private static Vector2 Centre(GameObject? go)
        {
            Assert.NotNull(go);
            return Box((RectTransform)go!.Transform).Center;
        }

        private static Rect Box(RectTransform rt)
        {
            var canvas = rt.GetComponentInParent<Canvas>()!;
            canvas.UpdateLayout(); // nothing draws in the headless host, so the canvas fits itself here
            Span<Vector3> corners = stackalloc Vector3[4];
            rt.GetWorldCorners(corners);
            var min = canvas.WorldToScreen(corners[0]);
            var max = canvas.WorldToScreen(corners[2]);
            return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>Game screen (pixels, y up) to window (pixels, y down from the top left), through the letterbox.</summary>
    private readonly record struct WindowMap(Letterbox Box)
    {
        public static WindowMap Of(string geometry)
        {
            var m = System.Text.RegularExpressions.Regex.Match(geometry, @"Geometry:\s*(\d+)x(\d+)");
            Assert.True(m.Success, "xdotool did not tell the window's size: " + geometry);
            return new WindowMap(Letterbox.Fit(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)));
        }

        public Vector2 ToWindow(Vector2 screen)
        {
            // The layout was measured on a 540 × 1080 screen; a differently sized window scales it evenly.
            float scale = Box.ScreenWidth / (float)Width;
            return Box.Offset + new Vector2(screen.X, Height - screen.Y) * scale;
        }
    }
}
