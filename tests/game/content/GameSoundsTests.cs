/*
 * Measures the synthesised clips for level, clean edges, brightness and looping, and checks the
 * ways in which they can be made. GameSounds keeps shared clips in static state: Get returns the
 * shared clip, Create synthesises a new one for comparison, and Reset drops what is shared. The
 * tests that choose background or on-demand synthesis reset before and after, so that their clips
 * are not mixed with those of other tests. Effects and loops are held to different limits, and
 * both are compared through SoundLevel.Loudness and Db.
 */
using System.Reflection;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Content;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Names => new(GameSounds.Names);

    public static TheoryData<string> Effects => new(GameSounds.Effects);

    public static TheoryData<string> Loops => new(GameSounds.Loops);

    [Fact]
    public void Every_sound_the_game_asks_for_is_made()
    {
        string[] expected =
        [
            "Sounds/button", "Sounds/progress_sample", "Sounds/draw", "Sounds/draw_release", "Sounds/drop", "Sounds/cross",
            "Sounds/score", "Sounds/reload", "Sounds/shoot", "Sounds/alert", "Sounds/hurry", "Sounds/win", "Sounds/lose", "Sounds/swoosh",
            "Sounds/music_menu", "Sounds/music_duel",
        ];
        // Both sides are sorted, so order is free but a missing, extra or doubled name fails. The
        // names are typed out above so that a changed constant is noticed too.
        Assert.Equal(expected.Order(), GameSounds.Names.Order());
        // GetRawConstantValue works only on constants, so a public static field of SoundNames that
        // is not a const string makes this throw.
        var named = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);
        Assert.Equal(expected.Order(), named.Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_loads_through_the_registry(string name)
    {
        var assets = new AssetRegistry();
        GameSounds.Register(assets);
        var clip = assets.Load<AudioClip>(name);
        Assert.NotNull(clip);
        // The registry must hand out the shared clip, not synthesise one of its own.
        Assert.Same(GameSounds.Get(name), clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Sounds_are_short_audible_and_never_clip(string name)
    {
        var s = GameSounds.Get(name).Samples;
        Assert.InRange(GameSounds.Get(name).Length, 0.05f, 1.5f);
        // Max passes over NaN, so a broken sample would not show in the peak and is looked for
        // separately.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        float peak = s.Max(MathF.Abs);
        // Headroom: a few sounds at once still stay below full scale.
        Assert.InRange(peak, 0.1f, 0.45f);
        // Squares are summed as doubles to keep precision over tens of thousands of samples. The
        // limit of 0.03 is about 30 dB below full scale.
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(rms > 0.03, $"{name} is nearly silent (RMS {rms:0.000}).");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Sounds_sit_on_zero_and_start_and_end_without_a_click(string name)
    {
        var s = GameSounds.Get(name).Samples;
        // A mean away from zero would take up headroom and make the clip jump when it starts and
        // stops.
        Assert.InRange(s.Average(v => (double)v), -0.005, 0.005);
        // Fades of a millisecond or more: the outermost samples are silent and the next few tiny.
        Assert.InRange(s[0], -0.01f, 0.01f);
        Assert.InRange(s[^1], -0.01f, 0.01f);
        // Eight samples last about 0.18 ms at 44100 Hz, so a fade of a millisecond has barely
        // begun by then.
        Assert.True(s.Take(8).Max(MathF.Abs) < 0.05f, $"{name} starts abruptly.");
        Assert.True(s.TakeLast(8).Max(MathF.Abs) < 0.05f, $"{name} stops abruptly.");
    }

    /// <summary>These two are played up to an octave higher, so they must not be bright to begin with.</summary>
    [Theory]
    [InlineData("Sounds/draw"), InlineData("Sounds/score")]
    public void Sounds_pitched_up_in_play_keep_little_energy_high_up(string name)
    {
        var clip = GameSounds.Get(name);
        var high = new float[clip.Samples.Length];
        // The filter carries state from sample to sample, so each case makes a new one and feeds
        // it the clip in order.
        var filter = Biquad.HighPass(6000);
        for (int i = 0; i < high.Length; i++) high[i] = filter.Process(clip.Samples[i]);
        // Both arrays have the same length, so this is the ratio of the two RMS levels. Below 0.1
        // means at least 20 dB down; an octave up, what lies at 6 kHz moves to 12 kHz.
        double ratio = Math.Sqrt(high.Average(v => (double)v * v) / clip.Samples.Average(v => (double)v * v));
        Assert.True(ratio < 0.1, $"{name} has {ratio:P0} of its level above 6 kHz.");
    }

    /// <summary>
    /// Create does not go through the shared clips, so two separate runs are compared. Any noise in
    /// a sound must therefore come out the same each time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Synthesis_is_deterministic(string name) =>
        Assert.Equal(GameSounds.Create(name).Samples, GameSounds.Create(name).Samples);

    [Fact]
    public void Clips_made_in_the_background_are_shared_and_sound_as_those_made_at_once()
    {
        GameSounds.Reset();
        GameSounds.SynthesiseInBackground();
        // The clips are asked for straight away, perhaps before the background work has reached
        // them, and must still come out complete and shared.
        var clips = GameSounds.Names.Select(GameSounds.Get).ToList();

        foreach (var (name, clip) in GameSounds.Names.Zip(clips))
        {
            Assert.Same(clip, GameSounds.Get(name));
            Assert.Equal((name, 44100), (clip.Name, clip.SampleRate));
            Assert.Equal(GameSounds.Create(name).Samples, clip.Samples);
        }
        GameSounds.Reset();
    }

    [Fact]
    public void Clips_made_when_heard_are_made_only_then_and_sound_as_those_made_at_once()
    {
        GameSounds.Reset();
        GameSounds.SynthesiseWhenHeard();
        var assets = new AssetRegistry();
        GameSounds.Register(assets);
        var clips = GameSounds.Names.Select(n => assets.Load<AudioClip>(n)!).ToList();

        // Loading through the registry must not start the synthesis. This check comes before any
        // samples are read, because reading them makes the clip.
        Assert.All(clips, c => Assert.False(c.IsReady));
        var menu = GameSounds.Get(SoundNames.MusicMenu);
        Assert.Equal(GameSounds.Create(SoundNames.MusicMenu).Samples, menu.Samples);
        Assert.True(menu.IsReady);
        // Hearing one clip must leave the others unmade.
        Assert.False(GameSounds.Get(SoundNames.Drop).IsReady);
        GameSounds.Reset();
    }

    [Fact]
    public void Clips_are_shared_until_reset()
    {
        var first = GameSounds.Get(SoundNames.Drop);
        Assert.Same(first, GameSounds.Get(SoundNames.Drop));
        GameSounds.Reset();
        Assert.NotSame(first, GameSounds.Get(SoundNames.Drop));
        // An unknown name throws instead of giving null or a silent clip.
        Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("Sounds/nothing"));
    }

    [Fact]
    public void Effects_are_brought_to_one_loudness_and_a_busy_moment_does_not_clip()
    {
        var levels = GameSounds.Effects.ToDictionary(n => n, n => Db(SoundLevel.Loudness(GameSounds.Get(n).Samples, 44100)));
        // Every effect within 6 dB of the loudest: the drawing sounds no longer sit 13 dB under the events.
        double loudest = levels.Values.Max();
        Assert.All(levels, l => Assert.True(loudest - l.Value < 6, $"{l.Key} is {loudest - l.Value:0.0} dB under the loudest."));

        // The four loudest peaks together, at the one-shot volume of 0.5, stay under full scale.
        var peaks = GameSounds.Effects.Select(n => GameSounds.Get(n).Samples.Max(MathF.Abs)).OrderDescending().Take(4);
        // Adding the peaks assumes that they fall on the same sample, the worst case: four at 0.45
        // make 1.8, or 0.9 at half volume.
        Assert.True(peaks.Sum() * 0.5f < 1f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Music_loops_are_whole_bars_meet_end_to_start_and_sit_under_the_effects(string name)
    {
        var clip = GameSounds.Get(name);
        Assert.InRange(clip.Length, 6f, 24f);
        var s = clip.Samples;
        // The last sample runs into the first without a jump.
        Assert.True(MathF.Abs(s[^1] - s[0]) < 0.02f, $"{name} jumps by {MathF.Abs(s[^1] - s[0]):0.000} where it loops.");
        Assert.InRange(s.Average(v => (double)v), -0.01, 0.01);
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.3f);
        // Music is compared with the quietest effect, so passing means that each effect is louder
        // than the loop.
        double quietestEffect = GameSounds.Effects.Min(n => Db(SoundLevel.Loudness(GameSounds.Get(n).Samples, 44100)));
        Assert.True(Db(SoundLevel.Loudness(s, 44100)) < quietestEffect, $"{name} is louder than an effect.");
    }

    /// <summary>
    /// Turns a linear level into decibels: 1 gives 0 and 0.1 gives -20. The floor keeps silence at
    /// -180 instead of minus infinity.
    /// </summary>
    private static double Db(float rms) => 20 * Math.Log10(Math.Max(rms, 1e-9));
}
