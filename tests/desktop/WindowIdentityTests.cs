/*
 * Starts the real game on a private X server and asks that server what it knows of the window. The
 * window is found by its class with xdotool, then xprop prints the class and the icon sizes. The
 * display must be up before the game starts; at the end the using declarations dispose in reverse,
 * so the game goes before its display and folder.
 */
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>How the desktop knows the window: its class (for matching the launcher) and its icon.</summary>
public class WindowIdentityTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void The_window_has_a_class_without_spaces_and_the_games_icon()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test drives an X server, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), xdotool = VirtualDisplay.Find("xdotool"), xprop = VirtualDisplay.Find("xprop");
        Skip.If(xvfb is null || xdotool is null || xprop is null, "This test needs Xvfb, xdotool and xprop on PATH (apt-get install xvfb xdotool x11-utils).");
        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        // The null removes WAYLAND_DISPLAY, so that a Wayland session on the developer's machine
        // is not offered to the game.
        using var game = RunningGame.Start(["--frames", "600", "--prefs", folder.File("p.json")], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = folder.Path,
        });

        // Until the window exists the search prints nothing. Xdotool does not throw when a search
        // fails, so the polling can go on.
        string window = "";
        Assert.True(game.WaitUntil(() => (window = display.Xdotool(xdotool!, "search", "--class", "^BrickDuel$").Trim()) != "", Patience),
            "no window of class BrickDuel\n" + game.Output());
        // xprop runs on the display as xdotool does.
        string props = display.Xdotool(xprop!, "-id", window.Split('\n')[0], "WM_CLASS", "_NET_WM_ICON");
        // WM_CLASS holds the instance name first and the class second; the search above matched
        // the class.
        Assert.Contains("WM_CLASS(STRING) = \"brickduel\", \"BrickDuel\"", props);
        Assert.Contains("Icon (64 x 64)", props);
    }
}
