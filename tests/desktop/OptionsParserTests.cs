/*
 * Pins down how OptionsParser turns a command line and an environment lookup into either a
 * DesktopOptions or an error text. Parse hands the parser a dictionary as its environment, so the
 * lookup does not depend on the variables of the machine running the tests. Options goes through
 * Parse and insists on success, for tests that only care about the values read. Tests that expect
 * a refusal, or that set variables, call Parse themselves.
 */
namespace BrickDuel.Desktop.Tests;

public class OptionsParserTests
{
    /// <summary>
    /// Stands in for a machine with none of the variables set: each lookup gives null.
    /// </summary>
    private static readonly Dictionary<string, string?> NoEnvironment = [];

    /// <summary>
    /// A name missing from the dictionary comes back as null, just as an unset variable does, so a
    /// test lists only the variables it is about.
    /// </summary>
    private static OptionsParseResult Parse(string[] args, Dictionary<string, string?>? environment = null) =>
        OptionsParser.Parse(args, name => (environment ?? NoEnvironment).GetValueOrDefault(name));

    private static DesktopOptions Options(params string[] args)
    {
        var result = Parse(args);
        // The parser's own error becomes the assertion's message, so an unexpected refusal tells
        // which option it tripped over.
        Assert.True(result.Options is not null, result.Error);
        return result.Options!;
    }

    [Fact]
    public void No_arguments_give_a_portrait_window_that_runs_until_closed()
    {
        var o = Options();

        // Null marks an option that was not given, which keeps it apart from anything that can be
        // typed, such as a seed of 0.
        Assert.Equal((540, 1080, false, null, null, null, null, null), (o.Width, o.Height, o.Fullscreen, o.Frames, o.ScreenshotPath, o.PreferencesPath, o.FontPath, o.Seed));
        Assert.Empty(o.RemoteSettings);
    }

    [Fact]
    public void A_timeline_keeps_every_frame_from_the_first_unless_told_otherwise()
    {
        var all = Options("--timeline", "shots");
        // The cast only makes the tuple's first item nullable, to match TimelineFolder.
        Assert.Equal(((string?)"shots", 1, 1), (all.TimelineFolder, all.TimelineEvery, all.TimelineFrom));
        var o = Options("--timeline=shots", "--timeline-every", "6", "--timeline-from=300");
        Assert.Equal(((string?)"shots", 6, 300), (o.TimelineFolder, o.TimelineEvery, o.TimelineFrom));
    }

    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // Both forms are mixed: the value as the next argument, or after '='. The seed -7 shows
        // that an argument starting with a dash is still taken as a value, and --remote=Level=-3
        // that the first '=' ends the option's name, leaving Level=-3 to be split in its turn. The
        // upper-case .PNG passes the check on the file's ending.
        var o = Options("--width", "600", "--height=1200", "--fullscreen", "--frames", "120", "--screenshot", "out/shot.PNG",
            "--prefs=p.json", "--font", "f.ttf", "--seed", "-7", "--remote", "MissionType=1", "--remote=Level=-3");

        Assert.Equal((600, 1200, true, 120, "out/shot.PNG", "p.json", "f.ttf", -7),
            (o.Width, o.Height, o.Fullscreen, o.Frames, o.ScreenshotPath, o.PreferencesPath, o.FontPath, o.Seed));
        // A repeated --remote adds to the list instead of replacing the earlier setting, and the
        // order of the command line is kept.
        Assert.Equal([("MissionType", 1), ("Level", -3)], o.RemoteSettings);
    }

    /// <summary>
    /// The scheme decides. An address without one is refused with the same message as an ftp
    /// address, and an accepted address is kept exactly as typed.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8765/HouseAd", null)]
    [InlineData("https://127.0.0.1/ads", null)]
    [InlineData("ftp://127.0.0.1/ads", "Option --server expects an http or https address, got 'ftp://127.0.0.1/ads'.")]
    [InlineData("127.0.0.1/ads", "Option --server expects an http or https address, got '127.0.0.1/ads'.")]
    public void The_makers_server_must_be_a_web_address(string value, string? error)
    {
        var result = Parse(["--server", value]);
        Assert.Equal(error, result.Error);
        if (error is null) Assert.Equal(value, result.Options!.ServerAddress);
    }

    [Fact]
    public void The_makers_pages_are_named_web_addresses()
    {
        // Two pages in both forms: they come back in the order given, each split at the '=' after
        // its name.
        Assert.Equal([("PolicyPage", "https://example.test/policy"), ("androidProductPage", "http://example.test/p")],
            Options("--page", "PolicyPage=https://example.test/policy", "--page=androidProductPage=http://example.test/p").Pages);
        // Three refusals, each for its own reason: a page name the parser does not know (the
        // address itself is fine), a scheme other than http or https, and no '=' at all. Only the
        // presence of an error is checked, so its wording may change.
        Assert.NotNull(Parse(["--page", "Nowhere=https://example.test/"]).Error);
        Assert.NotNull(Parse(["--page", "PolicyPage=file:///etc/passwd"]).Error);
        Assert.NotNull(Parse(["--page", "PolicyPage"]).Error);
    }

    [Fact]
    public void The_makers_server_is_none_unless_given_and_the_command_line_wins_over_the_environment()
    {
        Assert.Null(Options().ServerAddress);
        // The variable and the option carry different ports and paths, so the address that comes
        // out shows which of them won.
        var environment = new Dictionary<string, string?> { ["BRICKDUEL_SERVER"] = "http://127.0.0.1:1/env" };
        Assert.Equal("http://127.0.0.1:1/env", Parse([], environment).Options!.ServerAddress);
        Assert.Equal("http://127.0.0.1:2/cli", Parse(["--server", "http://127.0.0.1:2/cli"], environment).Options!.ServerAddress);
    }

    [Fact]
    public void The_environment_names_the_files_the_command_line_leaves_out()
    {
        // Each file falls back on its own: giving --prefs leaves BRICKDUEL_FONT in force, so the
        // second result pairs cli.json with env.ttf.
        var environment = new Dictionary<string, string?> { ["BRICKDUEL_PREFS"] = "env.json", ["BRICKDUEL_FONT"] = "env.ttf" };

        var fromEnvironment = Parse([], environment).Options!;
        var fromCommandLine = Parse(["--prefs", "cli.json"], environment).Options!;

        Assert.Equal(("env.json", "env.ttf"), (fromEnvironment.PreferencesPath, fromEnvironment.FontPath));
        Assert.Equal(("cli.json", "env.ttf"), (fromCommandLine.PreferencesPath, fromCommandLine.FontPath));
    }

    /// <summary>
    /// These are the names the parser lists when it refuses another one. Case matters: 'Busy' is
    /// refused further down. A new scene needs a row here and a longer list in that message.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("busy")]
    [InlineData("effects")]
    [InlineData("capture")]
    public void A_built_in_scene_is_named_to_run_instead_of_the_game(string name)
    {
        Assert.Null(Options().BenchScene);
        Assert.Equal(name, Options("--bench-scene", name).BenchScene);
    }

    [Fact]
    public void A_stage_is_named_to_open_after_start_up()
    {
        Assert.Null(Options().StageName);
        Assert.Equal("Stage05", Options("--stage", "Stage05").StageName);
        // Blanks around the name are trimmed, so it comes out as Tutorial01.
        Assert.Equal("Tutorial01", Options("--stage= Tutorial01 ").StageName);
    }

    [Fact]
    public void Autoplay_is_a_switch_that_goes_with_a_stage()
    {
        Assert.False(Options().Autoplay);
        var o = Options("--stage", "Stage04", "--autoplay");
        Assert.Equal(("Stage04", true), (o.StageName, o.Autoplay));
    }

    [Fact]
    public void The_frame_cap_the_whole_redraw_and_the_screen_tour_are_switches()
    {
        // Joined with ||, so any one of the three being on by default fails the assertion.
        Assert.False(Options().Uncapped || Options().BenchScreens || Options().RedrawAll);
        var o = Options("--bench-screens", "--uncapped", "--redraw-all");
        Assert.Equal((true, true, true), (o.Uncapped, o.BenchScreens, o.RedrawAll));
    }

    [Fact]
    public void Views_are_named_to_open_after_start_up()
    {
        Assert.Empty(Options().ViewNames);
        // The value is split at commas, each piece is trimmed, and the empty piece between the two
        // commas is dropped. A value of nothing but a comma therefore holds no name and is refused
        // below.
        Assert.Equal(["Top", "Bottom", "Leaderboard"], Options("--view", "Top, Bottom,,Leaderboard").ViewNames);
    }

    [Fact]
    public void Help_wins_over_anything_after_it()
    {
        // On its own --bogus is an error, but after --help it no longer counts. The opposite order
        // is not covered here.
        Assert.True(Parse(["--help", "--bogus"]).HelpRequested);
    }

    /// <summary>
    /// Messages are compared whole, so rewording one in the parser means changing its row here.
    /// Only an argument with two dashes counts as an option; '-w' and '540' are both unexpected
    /// arguments. A missing value and an empty one differ: '--width' at the end needs a value,
    /// '--prefs=' needs a path. Sizes and frame counts must be above zero, while a seed may be any
    /// whole number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'.")]
    [InlineData(new[] { "-w", "5" }, "Unexpected argument '-w'.")]
    [InlineData(new[] { "540" }, "Unexpected argument '540'.")]
    [InlineData(new[] { "--width" }, "Option --width needs a value.")]
    [InlineData(new[] { "--width", "0" }, "Option --width expects a positive whole number, got '0'.")]
    [InlineData(new[] { "--height", "-5" }, "Option --height expects a positive whole number, got '-5'.")]
    [InlineData(new[] { "--frames", "1.5" }, "Option --frames expects a positive whole number, got '1.5'.")]
    [InlineData(new[] { "--seed", "x" }, "Option --seed expects a whole number, got 'x'.")]
    [InlineData(new[] { "--remote", "MissionType" }, "Option --remote expects NAME=VALUE with a whole-number value, got 'MissionType'.")]
    [InlineData(new[] { "--remote", "=1" }, "Option --remote expects NAME=VALUE with a whole-number value, got '=1'.")]
    [InlineData(new[] { "--remote", "A=one" }, "Option --remote expects NAME=VALUE with a whole-number value, got 'A=one'.")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "Option --screenshot saves a PNG: the path must end in .png, got 'shot.jpg'.")]
    [InlineData(new[] { "--prefs=" }, "Option --prefs needs a path.")]
    [InlineData(new[] { "--fullscreen=yes" }, "Option --fullscreen takes no value.")]
    [InlineData(new[] { "--autoplay=1" }, "Option --autoplay takes no value.")]
    [InlineData(new[] { "--uncapped=1" }, "Option --uncapped takes no value.")]
    [InlineData(new[] { "--redraw-all=yes" }, "Option --redraw-all takes no value.")]
    [InlineData(new[] { "--stage=" }, "Option --stage needs a stage name.")]
    [InlineData(new[] { "--view", "," }, "Option --view needs view names.")]
    [InlineData(new[] { "--timeline-every", "0" }, "Option --timeline-every expects a positive whole number, got '0'.")]
    [InlineData(new[] { "--timeline-from", "x" }, "Option --timeline-from expects a positive whole number, got 'x'.")]
    [InlineData(new[] { "--timeline=" }, "Option --timeline needs a path.")]
    [InlineData(new[] { "--bench-scene", "Busy" }, "Option --bench-scene expects one of empty, busy, effects, capture, got 'Busy'.")]
    public void A_wrong_command_line_is_refused_with_what_is_wrong(string[] args, string error)
    {
        var result = Parse(args);

        // A refusal gives no options at all, so a caller cannot carry on with a half-read command
        // line.
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }
}
