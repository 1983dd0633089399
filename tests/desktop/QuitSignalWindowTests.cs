/*
 * Lets the game play itself on a virtual X display, stops it with a POSIX signal, and checks what
 * the stop leaves behind: the exit code, the log and the preferences file. A second run with the
 * same preferences must then start the same level. Both runs share one folder, and StartedLevel
 * reads the level's number from the log there.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>A signal mid-level ends the run as closing the window does, and the next run picks up where it was.</summary>
public class QuitSignalWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_signal_mid_level_quits_cleanly_and_the_restart_opens_the_same_level(int signal, string name)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "POSIX signals and the virtual X server are Linux only here.");
        string? xvfb = VirtualDisplay.Find("Xvfb");
        Skip.If(xvfb is null, "The signal test needs Xvfb on PATH (apt-get install xvfb).");
        using var folder = new TempFolder();
        string prefs = folder.File("preferences.json");
        string log = Path.Combine(folder.Path, "BrickDuel", "brickduel.log");
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = folder.Path,
        };

        int level;
        using (var game = RunningGame.Start(["--autoplay", "--seed", "3", "--prefs", prefs], environment))
        {
            Assert.True(game.WaitUntil(() => StartedLevel(log) is not null, Patience), "no level started\n" + game.Output());
            level = StartedLevel(log)!.Value;
            Thread.Sleep(1500); // well into the level
            game.Signal(signal);
            var run = game.WaitForExit(TimeSpan.FromSeconds(20));
            // A process ended by the signal's default action would not report 0.
            Assert.True(run.ExitCode == 0, run.ToString());
        }
        string first = File.ReadAllText(log);
        Assert.Contains($"Quitting on {name}", first);
        // Nothing but white space may follow, so this has to be the log's last line.
        Assert.Matches(@"Run ended [^\n]* with exit code 0\s*$", first);
        // A file cut short makes Parse throw, which fails the test; the document itself is not
        // needed.
        using (JsonDocument.Parse(File.ReadAllText(prefs))) { } // flushed whole

        using (var again = RunningGame.Start(["--autoplay", "--seed", "3", "--prefs", prefs], environment))
        {
            Assert.True(again.WaitUntil(() => StartedLevel(log) is not null, Patience), "no level started on the restart\n" + again.Output());
            Assert.Equal(level, StartedLevel(log));
        }
    }

    /// <summary>
    /// Gives the first level the log names, or null while there is none. A log that does not exist
    /// yet, or cannot be read just now, raises an IOException and counts as null too, so WaitUntil
    /// simply asks again.
    /// </summary>
    private static int? StartedLevel(string log)
    {
        try
        {
            var m = Regex.Match(File.ReadAllText(log), @"Publisher: level (\d+) started");
            return m.Success ? int.Parse(m.Groups[1].Value) : null;
        }
        catch (IOException) { return null; }
    }
}
