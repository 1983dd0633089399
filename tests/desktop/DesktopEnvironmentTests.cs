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
}
