using System.Diagnostics;
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>Where the game keeps its progress when the player names a path, or when there is no home to keep it in.</summary>
public class PreferencesPathTests
{
    [SkippableTheory]
    [InlineData("--prefs", "a text file", "does not look like a preferences file")]
    [InlineData("BRICKDUEL_PREFS", "a text file", "does not look like a preferences file")]
    [InlineData("--prefs", "a folder", "is a folder")]
    [InlineData("--prefs", "a FIFO", "not a regular file")]
    public void A_named_path_that_is_not_a_preferences_file_stops_the_game_before_the_window(string how, string what, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are a Unix matter.");
        // A display of its own rather than xvfb-run, which can trip over its own clean-up when
        // the game exits at once.
        string? xvfb = VirtualDisplay.Find("Xvfb");
        Skip.If(xvfb is null, "Xvfb is not installed.");
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        using var folder = new TempFolder();
        string path = folder.File("notes.txt");
        switch (what)
        {
            case "a text file": File.WriteAllText(path, "buy milk\n"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            default: Process.Start("mkfifo", [path]).WaitForExit(); break;
        }
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = folder.Path,
            ["BRICKDUEL_PREFS"] = how == "BRICKDUEL_PREFS" ? path : null,
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
        };

        var run = GameProcess.Run(how == "--prefs" ? ["--prefs", path, "--frames", "1"] : ["--frames", "1"], environment);

        Assert.True(run.ExitCode == ExitCode.Usage, run.ToString());
        Assert.Contains(message, run.StandardError);
        Assert.Contains(path, run.StandardError);
        if (what == "a text file") Assert.Equal("buy milk\n", File.ReadAllText(path));
        // Only the log's folder beside it: nothing set aside, no lock file.
        Assert.Equal([folder.File("BrickDuel"), path], Directory.GetFileSystemEntries(folder.Path).Order(StringComparer.Ordinal).ToArray());
    }

    [SkippableTheory]
    [InlineData("HOME unset", null)]
    [InlineData("HOME empty", "")]
    public void Without_a_home_the_game_plays_on_preferences_in_memory_and_says_so(string scenario, string? home)
    {
        _ = scenario;
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        using var folder = new TempFolder();

        var run = GameProcess.Run(
            ["--frames", "30"],
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["BRICKDUEL_PREFS"] = null },
            launcher,
            workingDirectory: folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Preferences are kept in memory only: there is no data folder", run.StandardError);
        Assert.Contains("logging to the console only", run.StandardError);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path)); // nothing under the folder it was started from
    }
}
