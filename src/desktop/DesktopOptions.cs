namespace BrickDuel.Desktop;

/// <summary>What the command line (and its environment variables) asked of this run.</summary>
internal sealed record DesktopOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 1080;
    public bool Fullscreen { get; init; }

    /// <summary>Run this many frames, report their timings and exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG of the last frame is saved here.</summary>
    public string? ScreenshotPath { get; init; }

    public string? PreferencesPath { get; init; }

    /// <summary>Frames are saved here as numbered PNGs, stepped at a steady 60 a second; null saves none.</summary>
    public string? TimelineFolder { get; init; }
    public int TimelineEvery { get; init; } = 1;
    public int TimelineFrom { get; init; } = 1;

    /// <summary>Write the game's icon here as a PNG and exit, for packaging.</summary>
    public string? WriteIconPath { get; init; }
    public string? FontPath { get; init; }
    public int? Seed { get; init; }

    /// <summary>A built-in scene run instead of the game, for measurements and checks; null runs the game.</summary>
    public string? BenchScene { get; init; }

    /// <summary>A stage scene to open straight after start-up, for looking at it before the level flow reaches it.</summary>
    public string? StageName { get; init; }

    /// <summary>The player's side is played by the computer's rules through the pointer, for unattended runs.</summary>
    public bool Autoplay { get; init; }

    /// <summary>View templates to open once the main screen is up, for looking at them.</summary>
    public IReadOnlyList<string> ViewNames { get; init; } = [];

    /// <summary>The maker's server for house ads; null leaves them off.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The maker's pages by name, applied in order (a later one wins).</summary>
    public IReadOnlyList<(string Name, string Address)> Pages { get; init; } = [];

    /// <summary>No frame cap: frames run as fast as the machine allows, for measurements.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Every frame drawn whole, even where the surface still holds the last one: for comparing, or for a driver that misbehaves.</summary>
    public bool RedrawAll { get; init; }

    /// <summary>Tour the busiest screens of the game, measure each and print a table, then exit.</summary>
    public bool BenchScreens { get; init; }

    /// <summary>Publisher remote settings, applied in order (a later one wins).</summary>
    public IReadOnlyList<(string Name, int Value)> RemoteSettings { get; init; } = [];
}
