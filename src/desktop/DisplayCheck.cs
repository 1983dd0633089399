namespace BrickDuel.Desktop;

/// <summary>
/// Tells, before any window is opened, whether there is a display to open it on: without one the
/// native window library crashes the process instead of failing.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display is there.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
               "Run the game under a desktop session or xvfb-run (for example: xvfb-run -a BrickDuel).";
    }
}
