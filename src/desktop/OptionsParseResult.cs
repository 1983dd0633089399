namespace BrickDuel.Desktop;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or what was wrong.</summary>
internal sealed record OptionsParseResult(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    public static OptionsParseResult Run(DesktopOptions options) => new(options, false, null);

    public static OptionsParseResult Help { get; } = new(null, true, null);

    public static OptionsParseResult Fail(string error) => new(null, false, error);

    public bool VersionRequested { get; init; }

    public static OptionsParseResult Version { get; } = new(null, false, null) { VersionRequested = true };
}
