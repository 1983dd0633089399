using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;
using N = BrickDuel.Game.Content.Sounds.SoundNames;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>
/// Every generated sound by name, 44.1 kHz mono. Each is synthesised on first use and shared by
/// all engines of the process until <see cref="Reset"/>.
/// </summary>
public static class GameSounds
{
    private static readonly (string Name, Func<AudioClip> Make)[] s_recipes =
    [
        (N.Button, InterfaceSounds.Button),
        (N.ProgressSample, InterfaceSounds.Coin),
        (N.Draw, PlaySounds.Draw),
        (N.DrawRelease, PlaySounds.DrawRelease),
        (N.Drop, PlaySounds.Drop),
        (N.Cross, PlaySounds.Cross),
        (N.Score, PlaySounds.Score),
        (N.Reload, PlaySounds.Reload),
        (N.Shoot, PlaySounds.Shoot),
        (N.Alert, InterfaceSounds.Alert),
        (N.Hurry, InterfaceSounds.Hurry),
        (N.Win, ResultSounds.Win),
        (N.Lose, ResultSounds.Lose),
        (N.Swoosh, InterfaceSounds.Swoosh),
        (N.MusicMenu, MusicSounds.Menu),
        (N.MusicDuel, MusicSounds.Duel),
    ];

    private static readonly Dictionary<string, Func<AudioClip>> s_byName =
        s_recipes.ToDictionary(r => r.Name, r => r.Make, StringComparer.Ordinal);

    private static readonly Dictionary<string, AudioClip> s_made = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    /// <summary>Every name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = s_recipes.Select(r => r.Name).ToArray();

    /// <summary>The music loops, which are long and must meet end to start.</summary>
    public static IReadOnlyList<string> Loops { get; } = [N.MusicMenu, N.MusicDuel];

    /// <summary>Every short sound: all but the music.</summary>
    public static IReadOnlyList<string> Effects { get; } = s_recipes.Select(r => r.Name).Where(n => !Loops.Contains(n)).ToArray();

    /// <summary>Registers every sound on the registry; each is made the first time it is loaded.</summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var name in Names) assets.Register<AudioClip>(name, () => Get(name));
    }

    /// <summary>The shared clip of that name, made now if it has not been yet.</summary>
    public static AudioClip Get(string name)
    {
        lock (s_lock)
        {
            if (!s_made.TryGetValue(name, out var clip)) s_made[name] = clip = Create(name);
            return clip;
        }
    }

    /// <summary>
    /// Starts making every clip not made yet on worker threads, each on its own, so that loading
    /// them hands out clips at once and only a clip played before it is done waits for it.
    /// </summary>
    public static void SynthesiseInBackground()
    {
        lock (s_lock)
        {
            foreach (var name in Names)
            {
                if (s_made.ContainsKey(name)) continue;
                string n = name;
                s_made[name] = new AudioClip(name, Task.Run(() => Samples(n)), SampleBuffer.DefaultRate);
            }
        }
    }

    /// <summary>
    /// Hands out every clip not made yet as one made the first time its samples are wanted: with
    /// no sound device, none ever is, and the start-up spends nothing on them.
    /// </summary>
    public static void SynthesiseWhenHeard()
    {
        lock (s_lock)
        {
            foreach (var name in Names)
            {
                if (s_made.ContainsKey(name)) continue;
                string n = name;
                s_made[name] = new AudioClip(name, () => Samples(n), SampleBuffer.DefaultRate);
            }
        }
    }

    private static float[] Samples(string name)
    {
        var clip = Create(name);
        if (clip.SampleRate != SampleBuffer.DefaultRate) throw new InvalidOperationException($"\"{name}\" is made at {clip.SampleRate} Hz, not {SampleBuffer.DefaultRate}.");
        return clip.Samples;
    }

    /// <summary>A newly made clip, not shared.</summary>
    public static AudioClip Create(string name) =>
        s_byName.TryGetValue(name, out var make) ? SoundLevel.Even(make()) : throw new KeyNotFoundException($"No sound is made as \"{name}\".");

    public static void Reset()
    {
        lock (s_lock) s_made.Clear();
    }
}
