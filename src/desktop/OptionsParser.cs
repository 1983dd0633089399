/*
 * Turns the argument list into a DesktopOptions value, or into a request for help or the version,
 * or an error text. Parse starts from the environment's values, then walks the arguments from left
 * to right, replacing the options with a changed copy for each one it accepts. Flags are settled
 * in Parse itself, while options with a value go through Apply, which checks the value and stores
 * it. The first bad argument ends the walk, so no half-read options come back.
 */
using System.Globalization;
using BrickDuel.Desktop.Bench;

namespace BrickDuel.Desktop;

/// <summary>Reads the command line: <c>--name value</c> or <c>--name=value</c>; the environment fills what it leaves out.</summary>
internal static class OptionsParser
{
    /// <summary>
    /// Parse looks these names up through the function it is given. The help text spells them out
    /// by hand, so a renamed variable has to be changed there too.
    /// </summary>
    public const string PreferencesVariable = "BRICKDUEL_PREFS";
    public const string FontVariable = "BRICKDUEL_FONT";
    public const string ServerVariable = "BRICKDUEL_SERVER";

    /// <summary>
    /// Nothing ties this text to the parser: an option added to Parse or Apply shows up here only
    /// when its lines are written by hand.
    /// </summary>
    public const string Usage = """
        Usage: BrickDuel [options]

          --width W, --height H  window size in pixels (default 540 x 1080)
          --fullscreen           start fullscreen (F11 or Alt+Enter toggles it)
          --frames N             run N frames, print frame-time statistics and exit
          --screenshot PATH      save a PNG of the last frame (frame N with --frames)
          --timeline DIR         save frames as DIR/frame-NNNNNN.png, run at a steady
                                 60 steps a second so the pictures follow game time
          --timeline-every N     with --timeline, keep every N-th frame (default 1)
          --timeline-from F      with --timeline, start keeping at frame F (default 1)
          --prefs PATH           preferences file (also BRICKDUEL_PREFS)
          --font PATH            TrueType font for text (also BRICKDUEL_FONT)
          --seed N               seed the random generator, for repeatable runs
          --remote NAME=VALUE    a publisher remote setting; may be repeated
          --bench-scene NAME     run a built-in scene instead of the game, to measure
                                 frames: empty, busy, effects or capture
          --stage NAME           open this stage after start-up (Tutorial01, Stage02 ... Stage30)
          --autoplay             the computer plays your side too, through the pointer
                                 (watch a level unattended; with --stage to start one)
          --view NAMES           open these view templates after start-up, comma-separated
                                 (e.g. Top,Bottom,Leaderboard or Clear)
          --server URL           the maker's server for house ads, e.g. http://127.0.0.1:8080/HouseAd
                                 (also BRICKDUEL_SERVER; none by default, which keeps them off)
          --page NAME=URL        one of the maker's pages, e.g. PolicyPage=https://example.test/policy;
                                 may be repeated
          --uncapped             no frame cap (for measurements)
          --redraw-all           draw every frame whole, not only the part that changed
          --bench-screens        measure the main screen, ranking, shop, a result view
                                 and a duel in turn, print a table and exit
          --write-icon PATH      write the game's icon as a PNG and exit (for packaging)
          --version              print the game's version
          --help, -h             show this help
        """;

    /// <summary>
    /// Parse refuses a name that is neither a flag nor in this list. A name added here also needs a
    /// case in Apply, or its value falls through to the default there and is stored as the font
    /// path.
    /// </summary>
    private static readonly string[] ValueOptions =
        ["--width", "--height", "--frames", "--screenshot", "--prefs", "--font", "--seed", "--remote", "--bench-scene", "--stage", "--view", "--server", "--write-icon", "--page", "--timeline", "--timeline-every", "--timeline-from"];

    /// <summary>
    /// Order matters for help and version, which return as soon as they are reached: "--help
    /// --bogus" shows the help, while "--bogus --help" fails on the unknown option.
    /// </summary>
    public static OptionsParseResult Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // The environment goes in first so that an option on the command line replaces it.
        var options = new DesktopOptions
        {
            PreferencesPath = NonBlank(environment(PreferencesVariable)),
            FontPath = NonBlank(environment(FontVariable)),
            ServerAddress = NonBlank(environment(ServerVariable)),
        };
        // Settings gather here during the walk and join the options only at the end.
        var remote = new List<(string, int)>();

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "-h") return OptionsParseResult.Help;
            if (arg == "--version") return OptionsParseResult.Version;
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return OptionsParseResult.Fail($"Unexpected argument '{arg}'.");
            // Only the first '=' splits the argument, so "--remote=Speed=3" gives the name
            // "--remote" and the value "Speed=3".
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            // Null means no '=' was written; "--width=" gives an empty string instead, which goes
            // to Apply and is refused there as a bad number.
            string? inline = equals < 0 ? null : arg[(equals + 1)..];

            if (name is "--help" or "--fullscreen" or "--autoplay" or "--uncapped" or "--redraw-all" or "--bench-screens")
            {
                if (inline is not null) return OptionsParseResult.Fail($"Option {name} takes no value.");
                if (name == "--help") return OptionsParseResult.Help;
                // --help has already returned, so the last arm is reached by --fullscreen alone.
                options = name switch
                {
                    "--autoplay" => options with { Autoplay = true },
                    "--uncapped" => options with { Uncapped = true },
                    "--redraw-all" => options with { RedrawAll = true },
                    "--bench-screens" => options with { BenchScreens = true },
                    _ => options with { Fullscreen = true },
                };
                continue;
            }
            if (Array.IndexOf(ValueOptions, name) < 0) return OptionsParseResult.Fail($"Unknown option '{name}'.");
            // The next argument is taken whatever it looks like, which lets "--seed -5" work; it
            // also means "--width --fullscreen" reads "--fullscreen" as the width and fails.
            // Stepping i keeps the loop from reading the value again as an option.
            string? value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (value is null) return OptionsParseResult.Fail($"Option {name} needs a value.");
            string? error = Apply(ref options, remote, name, value);
            if (error is not null) return OptionsParseResult.Fail(error);
        }
        return OptionsParseResult.Run(options with { RemoteSettings = remote });
    }

    // Null when the value suits the option; else what is wrong with it.
    private static string? Apply(ref DesktopOptions options, List<(string, int)> remote, string name, string value)
    {
        // Cases here return by themselves. The path options match none of them and drop out to the
        // shared blank check and the second switch.
        switch (name)
        {
            case "--width" or "--height" or "--frames":
                // NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail to parse, as
                // does a number too large for an int. Zero parses, and the second test refuses it.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    return $"Option {name} expects a positive whole number, got '{value}'.";
                options = name switch
                {
                    "--width" => options with { Width = n },
                    "--height" => options with { Height = n },
                    _ => options with { Frames = n },
                };
                return null;
            case "--timeline-every" or "--timeline-from":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int k) || k <= 0)
                    return $"Option {name} expects a positive whole number, got '{value}'.";
                options = name == "--timeline-every" ? options with { TimelineEvery = k } : options with { TimelineFrom = k };
                return null;
            case "--seed":
                // A seed may be negative or zero, hence the sign is allowed and there is no range
                // test.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"Option --seed expects a whole number, got '{value}'.";
                options = options with { Seed = seed };
                return null;
            case "--stage":
                if (string.IsNullOrWhiteSpace(value)) return "Option --stage needs a stage name.";
                options = options with { StageName = value.Trim() };
                return null;
            case "--view":
                // Empty entries are dropped after trimming: "Top, Bottom," gives Top and Bottom,
                // while "," gives nothing and is refused.
                var views = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (views.Length == 0) return "Option --view needs view names.";
                options = options with { ViewNames = views };
                return null;
            case "--remote":
                if (ParseSetting(value) is not { } setting)
                    return $"Option --remote expects NAME=VALUE with a whole-number value, got '{value}'.";
                // A repeated name is not merged; both entries stay, in the order given.
                remote.Add(setting);
                return null;
            case "--server":
                if (!IsServerAddress(value))
                    return $"Option --server expects an http or https address, got '{value}'.";
                options = options with { ServerAddress = value };
                return null;
            case "--page":
                int equals = value.IndexOf('=');
                string page = equals < 0 ? "" : value[..equals].Trim();
                // The name must match an entry of PageNames exactly, case included. It is tested
                // first, and the address is everything after the first '=', so one with '=' in its
                // query stays whole.
                if (Array.IndexOf(BrickDuel.Game.Services.MakerServer.PageNames, page) < 0 || !IsServerAddress(value[(equals + 1)..].Trim()))
                    return $"Option --page expects NAME=URL with one of {string.Join(", ", BrickDuel.Game.Services.MakerServer.PageNames)} and an http or https address, got '{value}'.";
                // Builds a new list from the earlier pages plus this one, so repeated --page
                // options add up.
                options = options with { Pages = [.. options.Pages, (page, value[(equals + 1)..].Trim())] };
                return null;
            case "--bench-scene":
                if (!BenchScenes.Names.Contains(value))
                    return $"Option --bench-scene expects one of {string.Join(", ", BenchScenes.Names)}, got '{value}'.";
                options = options with { BenchScene = value };
                return null;
        }

        // Only --screenshot, --prefs, --timeline, --write-icon and --font get this far, and all of
        // them take a path.
        if (string.IsNullOrWhiteSpace(value)) return $"Option {name} needs a path.";
        switch (name)
        {
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return $"Option --screenshot saves a PNG: the path must end in .png, got '{value}'.";
                options = options with { ScreenshotPath = value };
                break;
            case "--prefs":
                options = options with { PreferencesPath = value };
                break;
            case "--timeline":
                options = options with { TimelineFolder = value };
                break;
            case "--write-icon":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return $"Option --write-icon writes a PNG: the path must end in .png, got '{value}'.";
                options = options with { WriteIconPath = value };
                break;
            // Only --font is left, because Parse has already turned away names outside
            // ValueOptions.
            default:
                options = options with { FontPath = value };
                break;
        }
        return null;
    }

    private static bool IsServerAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static (string, int)? ParseSetting(string text)
    {
        int equals = text.IndexOf('=');
        // Refuses text with no '=' (-1) and text that starts with one (0), which would leave no
        // name.
        if (equals <= 0) return null;
        string name = text[..equals].Trim();
        bool ok = int.TryParse(text[(equals + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value);
        // The length test catches a name of spaces only, as in " =3". The value is not trimmed, so
        // "Speed= 5" fails to parse.
        return ok && name.Length > 0 ? (name, value) : null;
    }

    /// <summary>
    /// A variable set to blanks counts as not set.
    /// </summary>
    private static string? NonBlank(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
