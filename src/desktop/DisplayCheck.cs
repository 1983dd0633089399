namespace BrickDuel.Desktop;

/// <summary>
/// Tells, before any window is opened, whether one can be: the native window library crashes the
/// process instead of failing when the display does not answer or a library it loads is missing.
/// </summary>
internal static class DisplayCheck
{
    // What the window library loads at start, with the Debian package that brings each.
    internal static readonly (string Library, string Package)[] Libraries =
    [
        ("libX11.so.6", "libx11-6"),
        ("libXrandr.so.2", "libxrandr2"),
        ("libXi.so.6", "libxi6"),
        ("libXcursor.so.1", "libxcursor1"),
        ("libXinerama.so.1", "libxinerama1"),
        ("libGL.so.1", "libgl1 libglx-mesa0 libgl1-mesa-dri"),
    ];

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? Problem(Func<string, string?> environment, IWindowSystem system)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        string? wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(wayland))
                return $"Only a Wayland display is set (WAYLAND_DISPLAY={wayland}, no DISPLAY), and the game's window needs X11. " +
                       "Run it on XWayland (Debian package xwayland; most Wayland desktops then set DISPLAY) or under xvfb-run.";
            return "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
                   "Run the game in a desktop session or under xvfb-run (Debian package xvfb; for example: xvfb-run -a BrickDuel).";
        }

        var missing = Libraries.Where(l => !system.CanLoad(l.Library)).ToList();
        if (missing.Count > 0)
            return $"The window cannot open: {string.Join(", ", missing.Select(l => l.Library))} could not be loaded. " +
                   $"Install the Debian packages {string.Join(" ", missing.SelectMany(l => l.Package.Split(' ')).Distinct())}.";

        return system.OpenDisplay(display) switch
        {
            DisplayAnswer.Yes => null,
            DisplayAnswer.Silent => $"The X display '{display}' did not answer in time. Check that the X server is running and reachable.",
            _ => $"The X display '{display}' does not answer: no X server runs there, or this user may not use it " +
                 "(check DISPLAY and XAUTHORITY, or run the game under xvfb-run).",
        };
    }
}

internal enum DisplayAnswer { Yes, No, Silent }

/// <summary>The native libraries and X display the window needs, behind a seam for tests.</summary>
internal interface IWindowSystem
{
    bool CanLoad(string library);

    /// <summary>Opens and closes the display, noting its screen's size in <see cref="ScreenSize"/>.</summary>
    DisplayAnswer OpenDisplay(string display);

    /// <summary>The default screen's size in pixels, once the display answered.</summary>
    (int Width, int Height)? ScreenSize { get; }
}
