/*
 * Runs the game on an X display of its own, presses Escape with xdotool and follows the result
 * through the game's log file. Each step waits for its log line before the next key is sent: main
 * screen ready, question shown, question closed. The game then runs out its frames and ends by
 * itself, and the exit code and the final log counts are checked.
 */
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Game.Content;
using BrickDuel.Game.Services;
using static BrickDuel.Desktop.Tests.Support.WindowText;

namespace BrickDuel.Desktop.Tests;

/// <summary>The back key through the real window: Escape on the main screen asks to quit, and Escape again takes the question back.</summary>
public class BackKeyWindowTests
{
    /// <summary>
    /// Must leave the game running long enough for startup and both key presses, since the test
    /// asserts that it has not ended by then.
    /// </summary>
    private const int Frames = 900;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void Escape_on_the_main_screen_opens_the_exit_question_and_escape_again_closes_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test drives an X server, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), xdotool = VirtualDisplay.Find("xdotool");
        Skip.If(xvfb is null || xdotool is null, "The back key window test needs Xvfb and xdotool on PATH (apt-get install xvfb xdotool).");

        using var folder = new TempFolder();
        // Follows from XDG_DATA_HOME below; if the two disagree, Count finds no file and each wait
        // runs out.
        string log = Path.Combine(folder.Path, "BrickDuel", "brickduel.log");
        // Disposal runs in reverse order of declaration: the game goes first, then the display it
        // draws on, then the folder it writes to.
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        using var game = RunningGame.Start(
            ["--frames", $"{Frames}", "--prefs", folder.File("preferences.json")],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = folder.Path,
            });

        Assert.True(game.WaitUntil(() => Count(log, MainScreen.READY) > 0, Patience), "the main screen never came up\n" + game.Output());
        string window = GameWindow(game, display, xdotool!, Patience);

        Escape(display, xdotool!, window);
        Assert.True(game.WaitUntil(() => Count(log, CommonUI.EXIT_SHOWN_LOG) == 1, Patience), "Escape did not ask to quit\n" + game.Output());
        Escape(display, xdotool!, window);
        Assert.True(game.WaitUntil(() => Count(log, CommonUI.EXIT_CLOSED_LOG) == 1, Patience), "Escape again did not close the question\n" + game.Output());
        Assert.False(game.HasExited, "the game ended before its frames were run");

        var run = game.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.ToString());
        // Still one after the whole run, so the second Escape closed the question and did not
        // raise it anew.
        Assert.Equal(1, Count(log, CommonUI.EXIT_SHOWN_LOG));
        Assert.Equal(0, Count(log, "Quit from the game"));
    }

    // Held across a few frames: the window reads the keys once a frame.
    private static void Escape(VirtualDisplay display, string xdotool, string window)
    {
        // With --sync, xdotool returns only once the focus has moved, so the key is not sent too
        // early.
        display.Xdotool(xdotool, "windowfocus", "--sync", window);
        display.Xdotool(xdotool, "keydown", "--window", window, "Escape");
        Thread.Sleep(200);
        display.Xdotool(xdotool, "keyup", "--window", window, "Escape");
        // Lets the game see the key up; without the pause two quick presses could read as one long
        // one.
        Thread.Sleep(200);
    }

    /// <summary>
    /// Counts matches that do not overlap, reading the whole file afresh on each call. The text
    /// sought must not be empty, or the search would never move on.
    /// </summary>
    private static int Count(string log, string line)
    {
        try
        {
            // The game still has the log open for writing, so the reader has to allow other
            // writers.
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            string text = reader.ReadToEnd();
            int n = 0;
            for (int at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal)) n++;
            return n;
        }
        catch (IOException)
        {
            // A missing file or folder is an IOException too, so polling may begin before the game
            // has created its log.
            return 0;
        }
    }
}
