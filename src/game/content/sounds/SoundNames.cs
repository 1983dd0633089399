namespace BrickDuel.Game.Content.Sounds;

/// <summary>Where each generated sound is registered, for <c>Resources.Load&lt;AudioClip&gt;</c>.</summary>
public static class SoundNames
{
    /// <summary>A soft click-pop for any button.</summary>
    public const string Button = "Sounds/button";

    /// <summary>The coin: a bright two-note chime.</summary>
    public const string ProgressSample = "Sounds/progress_sample";

    /// <summary>A soft pluck as a pad square is touched; played at pitches 1.0 to 2.0 in steps of 0.1.</summary>
    public const string Draw = "Sounds/draw";

    /// <summary>A whoosh ending in a pop as the drawn shape becomes a block.</summary>
    public const string DrawRelease = "Sounds/draw_release";

    /// <summary>A wooden thunk of bricks landing.</summary>
    public const string Drop = "Sounds/drop";

    /// <summary>A sparkling upward sweep as lines clear.</summary>
    public const string Cross = "Sounds/cross";

    /// <summary>A tiny blip as a point reaches the scoreboard; pitched up in steps.</summary>
    public const string Score = "Sounds/score";

    /// <summary>A ratchet for reset.</summary>
    public const string Reload = "Sounds/reload";

    /// <summary>A quick zap.</summary>
    public const string Shoot = "Sounds/shoot";

    /// <summary>A two-bell call when a turn begins.</summary>
    public const string Alert = "Sounds/alert";

    /// <summary>A tick for the last seconds of a turn.</summary>
    public const string Hurry = "Sounds/hurry";

    public const string Win = "Sounds/win";

    public const string Lose = "Sounds/lose";

    /// <summary>Air moving as views slide.</summary>
    public const string Swoosh = "Sounds/swoosh";

    /// <summary>The menus' music loop: calm bells over pads.</summary>
    public const string MusicMenu = "Sounds/music_menu";

    /// <summary>The duel's music loop: plucked bass, off-beat chords and a hat.</summary>
    public const string MusicDuel = "Sounds/music_duel";
}
