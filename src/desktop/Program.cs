/*
 * Runs the program from its arguments to an exit code. Help, version and icon requests are
 * answered here and end the run at once. Otherwise the options pass one more check by
 * DeveloperNames before DesktopHost takes over, and its result becomes the exit code.
 */
namespace BrickDuel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupTimes.Step("runtime");
        var parsed = OptionsParser.Parse(args, Environment.GetEnvironmentVariable);
        StartupTimes.Step("command line");
        if (parsed.HelpRequested)
        {
            Console.WriteLine(OptionsParser.Usage);
            return ExitCode.Success;
        }
        if (parsed.VersionRequested)
        {
            Console.WriteLine($"Brick Duel {AppVersion.Text}");
            return ExitCode.Success;
        }
        // Must follow the help and version tests, since those results carry null options too and
        // would be reported as errors.
        if (parsed.Options is null)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine("Run with --help to list the options.");
            return ExitCode.Usage;
        }
        if (parsed.Options.WriteIconPath is { } icon)
        {
            if (AppIcon.WritePng(icon)) return ExitCode.Success;
            Console.Error.WriteLine($"Could not write the icon to {icon}");
            return ExitCode.Failure;
        }
        if (DeveloperNames.Problem(parsed.Options) is { } unknown)
        {
            Console.Error.WriteLine(unknown);
            return ExitCode.Usage;
        }
        return DesktopHost.Run(parsed.Options);
    }
}
