namespace BrickDuel.Desktop.Tests.Support;

/// <summary>How to start the game where it can open a window.</summary>
public static class DisplayLauncher
{
    /// <summary>
    /// Nothing for a display that is there; xvfb-run with a screen tall enough for the portrait
    /// window otherwise; null when there is neither.
    /// </summary>
    public static string[]? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        if (!OperatingSystem.IsLinux()) return [];
        string? xvfbRun = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);
        return xvfbRun is null ? null : [xvfbRun, "-a", "-s", "-screen 0 1280x1280x24"];
    }

    public const string Missing = "No display and no xvfb-run: the window test needs one of them (apt-get install xvfb).";
}
