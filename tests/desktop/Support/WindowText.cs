namespace BrickDuel.Desktop.Tests.Support;

/// <summary>Reading what a running game and the X tools say: its log while it writes, its window, a tool's first answer.</summary>
public static class WindowText
{
    /// <summary>Whether the log holds the line yet; a log not there yet, or being replaced, holds nothing.</summary>
    public static bool LogHas(string log, string line)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The game's window on the display, found by its title; the test fails if none shows in time.</summary>
    public static string GameWindow(RunningGame game, VirtualDisplay display, string xdotool, TimeSpan patience)
    {
        string window = "";
        Assert.True(game.WaitUntil(() => (window = FirstLine(display.Xdotool(xdotool, "search", "--name", "^Brick Duel$"))) != "", patience),
            "no window named Brick Duel\n" + game.Output());
        return window;
    }

    public static string FirstLine(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
}
