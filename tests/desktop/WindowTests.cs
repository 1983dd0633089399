/*
 * Runs the game as a separate process through GameProcess.Run and judges it from outside: by exit
 * code, output streams, log file and screenshot. Tests that need a window first ask
 * DisplayLauncher for a way to show one and are skipped when it finds none; those about refused
 * starts pass no launcher and set the display variables themselves. Where a run may leave files, a
 * TempFolder receives its preferences and, through XDG_DATA_HOME, its log. A failed exit code
 * check prints the whole run, so it comes before the narrower checks.
 */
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

        // Preferences, log and screenshot all land in the temporary folder, so the run neither
        // reads nor changes the player's own data.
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

    /// <summary>
    /// With both display variables null, only the plain --frames row expects NoDisplay. The other
    /// rows expect Usage or Success under the same conditions, so arguments must be judged before a
    /// display is looked for.
    /// </summary>
    [SkippableTheory]
    [InlineData(new[] { "--frames", "1" }, ExitCode.NoDisplay, "No display found")]
    [InlineData(new[] { "--bogus" }, ExitCode.Usage, "Unknown option '--bogus'")]
    [InlineData(new[] { "--width", "wide" }, ExitCode.Usage, "Option --width expects a positive whole number")]
    [InlineData(new[] { "--help" }, ExitCode.Success, "Usage: BrickDuel")]
    [InlineData(new[] { "-h" }, ExitCode.Success, "Usage: BrickDuel")]
    [InlineData(new[] { "--version" }, ExitCode.Success, "Brick Duel 1.")]
    [InlineData(new[] { "--stage", "Stage99" }, ExitCode.Usage, "No stage 'Stage99'. The stages are: Tutorial01, Stage02, Stage03")]
    [InlineData(new[] { "--view", "Shop,Nope" }, ExitCode.Usage, "No view template 'Nope'. The templates are: ")]
    public void It_exits_before_opening_a_window_with_a_clear_word(string[] args, int exitCode, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Displays are found through environment variables only on Linux.");

        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == exitCode, run.ToString());
        // The two streams are joined because the rows cover both requested text and errors; the
        // test does not fix which stream carries which.
        Assert.Contains(message, run.StandardOutput + run.StandardError);
    }

    // The window library crashed the process on each of these before any check ran.
    [SkippableTheory]
    [InlineData(":987", null, "The X display ':987' does not answer")]
    [InlineData("garbage", null, "The X display 'garbage' does not answer")]
    [InlineData(null, "wayland-0", "Only a Wayland display is set")]
    public void A_display_that_cannot_take_the_window_is_named_and_the_last_log_survives(string? display, string? wayland, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window needs X11 only on Linux.");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("BrickDuel"));
        // Planted before the run, so that a start which fails but still opens the log for writing
        // is caught: the final comparison allows neither truncation nor an added line.
        File.WriteAllText(folder.File("BrickDuel/brickduel.log"), "the last good run");

        var run = GameProcess.Run(["--frames", "1", "--prefs", folder.File("p.json")], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_DATA_HOME"] = folder.Path,
        });

        Assert.True(run.ExitCode == 3, run.ToString());
        // The message must be the very first error output, so nothing may be printed ahead of it.
        Assert.StartsWith(message, run.StandardError);
        Assert.Equal("the last good run", File.ReadAllText(folder.File("BrickDuel/brickduel.log")));
    }

    [SkippableFact]
    public void A_window_larger_than_the_screen_is_clamped_and_the_log_is_dated_and_closed()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        using var folder = new TempFolder();

        var run = GameProcess.Run(
            ["--frames", "30", "--width", "20000", "--height", "20000", "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("The window of 20000 × 20000 does not fit the screen", run.StandardError);
        string log = File.ReadAllText(folder.File("BrickDuel/brickduel.log"));
        // Without the multiline option, ^ matches only at the start of the file, so the dated
        // version line has to be the first thing in the log.
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} Brick Duel \d+\.\d+\.\d+, run started \d{4}-\d{2}-\d{2}", log);
        // Here $ ties the match to the end of the log, with only white space after it, and [^\n]*
        // keeps date and exit code on one line. A log cut short before its closing line fails.
        Assert.Matches(@"Run ended \d{4}-\d{2}-\d{2} [^\n]* with exit code 0\s*$", log);
    }

    [SkippableFact]
    public void A_damaged_font_falls_back_to_a_sound_one_with_a_warning()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        Skip.IfNot(File.Exists(dejaVu), "The DejaVu font (Debian package fonts-dejavu-core) is not installed.");
        using var folder = new TempFolder();
        string damaged = folder.File("half.ttf");
        byte[] bytes = File.ReadAllBytes(dejaVu);
        // The first third keeps the font's header and table directory but loses data they point
        // to, so the file starts like a real font and fails only when read further.
        File.WriteAllBytes(damaged, bytes[..(bytes.Length / 3)]);

        var run = GameProcess.Run(
            ["--frames", "20", "--font", damaged, "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path, ["BRICKDUEL_FONT"] = null },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"The font {damaged} cannot be used", run.StandardError);
        // The slash shows that the fallback was reported as an absolute path, so some font file
        // was really chosen.
        Assert.Contains("Text font: /", run.StandardError);
    }

    // Armenian is not among the starting scripts, so the name grows the atlas; no font here has 中.
    [SkippableFact]
    public void A_name_in_a_script_not_loaded_at_start_grows_the_glyphs_and_what_no_font_has_is_said_once()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        Skip.IfNot(File.Exists(dejaVu), "The DejaVu font (Debian package fonts-dejavu-core) is not installed.");
        using var folder = new TempFolder();
        // The name has to be in the preferences before the process starts. Its three Armenian
        // letters can come from DejaVu, while the last character tests the case where every font
        // fails.
        File.WriteAllText(folder.File("p.json"), """
            { "version": 1, "values": { "Player.Name": { "t": "string", "v": "Անի中" } } }
            """);

        var run = GameProcess.Run(
            ["--frames", "240", "--font", dejaVu, "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder.Path },
            launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Glyphs added: Անի", run.StandardError);
        // Assert.Single fails on no match as well as on two, so a message repeated during the 240
        // frames would be caught.
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains("No font here has 中"));
    }

    // The log's last flush on a full disk used to end the run with an abort (exit 134).
    [SkippableFact]
    public void A_full_disk_under_the_log_is_said_once_and_the_run_ends_normally()
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        // Both conditions are checked up front, since without them the command would fail before
        // the game starts and look like a game error.
        Skip.IfNot(Environment.UserName == "root" && File.Exists("/usr/bin/unshare"),
            "Mounting a small full tmpfs for the log takes root and unshare.");
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        // In a mount namespace of the game's own: the data folder is a 64 KB tmpfs, filled before the game starts.
        string fill = $"mount -t tmpfs -o size=64k none '{data}' && mkdir -p '{data}/BrickDuel' && (head -c 1048576 /dev/zero > '{data}/fill' 2>/dev/null || true) && exec \"$@\"";

        // Preferences stay outside the full tmpfs, so only the data folder runs out of space. The
        // second "sh" becomes $0 of the script; without it the first word of the launcher would be
        // swallowed and missing from "$@".
        var run = GameProcess.Run(
            ["--frames", "60", "--prefs", folder.File("p.json")],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data },
            ["/usr/bin/unshare", "-m", "sh", "-c", fill, "sh", .. launcher!]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains("cannot be written") && l.Contains("brickduel.log"));
    }
}
