using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>The built game in a real window: on this session's display, else under a virtual X server.</summary>
public class WindowTests
{
    [SkippableFact]
    public void The_game_runs_its_frames_reports_them_and_saves_a_screenshot_of_the_last()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        var run = GameProcess.Run(
            ["--frames", "120", "--screenshot", shot, "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("frames: 120", run.StandardOutput);
        Assert.Matches(@"engine CPU\s+median\s+\d", run.StandardOutput);
        Assert.True(File.Exists(folder.File("BrickDuel/brickduel.log")), "the log file should be in the data folder");
        var png = PngFile.Read(shot);
        Assert.Equal(png.Width * 2, png.Height); // the game's screen, not the window
        Assert.True(png.DistinctColours > 16, $"the screenshot looks blank: {png.DistinctColours} colours");
    }

    [SkippableTheory]
    [InlineData(new[] { "--frames", "1" }, ExitCode.NoDisplay, "No display found")]
    [InlineData(new[] { "--bogus" }, ExitCode.Usage, "Unknown option '--bogus'")]
    [InlineData(new[] { "--width", "wide" }, ExitCode.Usage, "Option --width expects a positive whole number")]
    [InlineData(new[] { "--help" }, ExitCode.Success, "Usage: BrickDuel")]
    public void It_exits_before_opening_a_window_with_a_clear_word(string[] args, int exitCode, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Displays are found through environment variables only on Linux.");

        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(message, run.StandardOutput + run.StandardError);
    }
}
