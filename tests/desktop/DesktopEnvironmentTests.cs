namespace BrickDuel.Desktop.Tests;

public class DesktopEnvironmentTests
{
    [SkippableTheory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_there_when_either_variable_names_one(string? display, string? wayland, bool found)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Displays are found through environment variables only on Linux.");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        string? problem = DisplayCheck.Problem(environment.GetValueOrDefault);

        Assert.Equal(found, problem is null);
        if (!found) Assert.StartsWith("No display found:", problem);
    }

    [SkippableTheory]
    [InlineData("/data", "/data/BrickDuel")]
    [InlineData("relative/data", "/home/ann/.local/share/BrickDuel")] // not absolute: ignored
    [InlineData(null, "/home/ann/.local/share/BrickDuel")]
    public void The_data_folder_follows_xdg_data_home(string? xdgDataHome, string expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "The folders are Unix paths.");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome };

        Assert.Equal(expected, DesktopPaths.DataFolder(environment.GetValueOrDefault, "/home/ann"));
    }
}
