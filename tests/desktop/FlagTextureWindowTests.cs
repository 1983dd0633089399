using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>The flag atlas, which holds no pixels of its own, painted row by row as it goes to the GPU.</summary>
public class FlagTextureWindowTests
{
    [SkippableFact]
    public void The_ranking_shows_the_players_globe_from_the_flags_painted_as_they_upload()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        using var folder = new TempFolder();
        string shot = folder.File("ranking.png");

        var run = GameProcess.Run(
            ["--view", "Leaderboard", "--frames", "150", "--seed", "7", "--screenshot", shot, "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Flags 1568×1056", File.ReadAllText(folder.File("BrickDuel/brickduel.log")));

        // The player's own row, at the foot of the list, shows the globe of a device with no
        // country: sea blue where the atlas's band was painted, the panel's yellow had it not been.
        var png = PngFile.Read(shot);
        int blue = 0, all = 0;
        for (int y = png.Height * 838 / 1080; y < png.Height * 864 / 1080; y++)
        for (int x = png.Width * 114 / 540; x < png.Width * 160 / 540; x++)
        {
            uint p = png.Pixels[y * png.Width + x];
            int r = (int)(p >> 24), b = (int)((p >> 8) & 0xFF);
            all++;
            if (b > r + 60) blue++;
        }
        Assert.True(blue > all / 2, $"{blue} of {all} pixels of the player's flag are blue");
    }
}
