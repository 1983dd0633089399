using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>Autoplay in the real window: the raylib pointer with the scripted one laid over it.</summary>
public class AutoplayWindowTests
{
    [SkippableFact]
    public void With_autoplay_the_players_first_block_lands_on_the_board_in_the_window()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        // Stage04: the player opens; about seven seconds in, its first block has landed.
        var run = GameProcess.Run(
            ["--stage", "Stage04", "--autoplay", "--seed", "4", "--frames", "900", "--screenshot", shot, "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("fault", run.StandardOutput + run.StandardError, StringComparison.OrdinalIgnoreCase);
        var png = PngFile.Read(shot);
        Assert.True(PlayerGreenOnTheBoard(png) > 1000, "no brick of the player's colour on the board");
    }

    // The board fills the middle third of the screen; the player's panel and pad lie below it.
    private static int PlayerGreenOnTheBoard(PngFile png)
    {
        int n = 0;
        for (int y = png.Height * 33 / 100; y < png.Height * 67 / 100; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                uint p = png.Pixels[y * png.Width + x];
                int r = (int)(p >> 24), g = (int)(p >> 16) & 0xFF, b = (int)(p >> 8) & 0xFF;
                if (g > 140 && g > r + 60 && g > b + 30) n++;
            }
        }
        return n;
    }
}
