using BrickDuel.Game.Content.Art.Sprites;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using P = BrickDuel.Game.Content.Art.SpritePaths;

namespace BrickDuel.Game.Content.Art;

/// <summary>
/// Every generated sprite by path. Each is drawn on first use and shared by all engines of the
/// process until <see cref="Reset"/>.
/// </summary>
public static class GameSprites
{
    private static readonly (string Path, Func<Sprite> Make, bool Tinted)[] s_recipes =
    [
        (P.Brick, BoardArt.Brick, true),
        (P.BrickShine, BoardArt.BrickShine, true),
        (P.Cell, BoardArt.Cell, true),
        (P.CellHighlight, BoardArt.CellHighlight, true),
        (P.LinePreview, BoardArt.LinePreview, true),
        (P.MarkerBlock, BoardArt.MarkerBlock, true),
        (P.PadSquare, BoardArt.PadSquare, true),
        (P.PadSquareLit, BoardArt.PadSquareLit, true),
        (P.ScorePoint, BoardArt.ScorePoint, true),
        (P.Panel, InterfaceArt.Panel, true),
        (P.Card, InterfaceArt.Card, true),
        (P.PillButton, InterfaceArt.PillButton, true),
        (P.RoundButton, InterfaceArt.RoundButton, true),
        (P.ToggleTrack, InterfaceArt.ToggleTrack, true),
        (P.ToggleKnob, InterfaceArt.ToggleKnob, true),
        (P.FocusFrame, InterfaceArt.FocusFrame, true),
        (P.BarTrack, InterfaceArt.BarTrack, true),
        (P.BarFill, InterfaceArt.BarFill, true),
        (P.Dim, InterfaceArt.Dim, true),
        (P.Home, IconArt.Home, true),
        (P.Trophy, IconArt.Trophy, true),
        (P.Shop, IconArt.Shop, true),
        (P.Gear, IconArt.Gear, true),
        (P.Close, IconArt.Close, true),
        (P.Back, IconArt.Back, true),
        (P.SoundOn, SettingsIconArt.SoundOn, true),
        (P.SoundOff, SettingsIconArt.SoundOff, true),
        (P.MusicOn, SettingsIconArt.MusicOn, true),
        (P.MusicOff, SettingsIconArt.MusicOff, true),
        (P.VibrationOn, SettingsIconArt.VibrationOn, true),
        (P.VibrationOff, SettingsIconArt.VibrationOff, true),
        (P.Coin, TreasureArt.Coin, false),
        (P.Heart, TreasureArt.Heart, false),
        (P.Gem, TreasureArt.Gem, false),
        (P.Star, TreasureArt.Star, false),
        (P.Crown, PrizeArt.Crown, false),
        (P.Chest, PrizeArt.Chest, false),
        (P.Hand, HandArt.Hand, false),
        (P.ParticleDot, ParticleArt.Dot, true),
        (P.ParticleSparkle, ParticleArt.Sparkle, true),
        (P.ParticleShard, ParticleArt.Shard, true),
        (P.ParticleRing, ParticleArt.Ring, true),
        (P.ConfettiStrip, ParticleArt.ConfettiStrip, true),
        (P.ConfettiSquare, ParticleArt.ConfettiSquare, true),
        (P.ConfettiCircle, ParticleArt.ConfettiCircle, true),
        (P.ConfettiTriangle, ParticleArt.ConfettiTriangle, true),
        (P.ConfettiStar, ParticleArt.ConfettiStar, true),
        (P.ConfettiHeart, ParticleArt.ConfettiHeart, true),
        (P.ConfettiSquiggle, ParticleArt.ConfettiSquiggle, true),
    ];

    private static readonly Dictionary<string, (Func<Sprite> Make, bool Tinted)> s_byPath =
        s_recipes.ToDictionary(r => r.Path, r => (r.Make, r.Tinted), StringComparer.Ordinal);

    // Shown side by side on the menus' bars: one texture draws them in one batch. Only what the main
    // screen shows, since drawing one draws them all, and the main screen is the first thing up.
    private static readonly string[] s_menuSheet = [P.Home, P.Trophy, P.Shop, P.Coin, P.Heart];

    private static readonly Dictionary<string, Sprite> s_made = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    /// <summary>Every path, in catalogue order.</summary>
    public static IReadOnlyList<string> Paths { get; } = s_recipes.Select(r => r.Path).ToArray();

    /// <summary>The confetti shapes, for picking one at random.</summary>
    public static IReadOnlyList<string> ConfettiPaths { get; } =
        s_recipes.Select(r => r.Path).Where(p => p.StartsWith("Sprites/Confetti/", StringComparison.Ordinal)).ToArray();

    /// <summary>Whether the sprite is drawn in white and greys to take its colour from a tint.</summary>
    public static bool IsTinted(string path) => s_byPath.TryGetValue(path, out var r) && r.Tinted;

    /// <summary>Registers every sprite on the registry; each is drawn the first time it is loaded.</summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var path in Paths) assets.Register<Sprite>(path, () => Get(path));
    }

    /// <summary>
    /// The shared sprite at the path, drawn now if it has not been yet; the menu icons are drawn
    /// together, into one texture.
    /// </summary>
    public static Sprite Get(string path)
    {
        lock (s_lock)
        {
            if (s_made.TryGetValue(path, out var sprite)) return sprite;
            if (Array.IndexOf(s_menuSheet, path) < 0) return s_made[path] = Create(path);
            var packed = SpriteSheet.Pack("Menu icons", s_menuSheet.Select(Create).ToArray(), columns: 3);
            for (int i = 0; i < packed.Length; i++) s_made[s_menuSheet[i]] = packed[i];
            return s_made[path];
        }
    }

    /// <summary>A newly drawn sprite, not shared, in a texture of its own.</summary>
    public static Sprite Create(string path) =>
        s_byPath.TryGetValue(path, out var r) ? r.Make() : throw new KeyNotFoundException($"No sprite is made at \"{path}\".");

    /// <summary>Forgets the drawn sprites, so that the next use draws them again.</summary>
    public static void Reset()
    {
        lock (s_lock) s_made.Clear();
    }
}
