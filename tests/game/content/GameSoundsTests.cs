using System.Reflection;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Content;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Names => new(GameSounds.Names);

    [Fact]
    public void Every_sound_the_game_asks_for_is_made()
    {
        string[] expected =
        [
            "Sounds/button", "Sounds/progress_sample", "Sounds/draw", "Sounds/draw_release", "Sounds/drop", "Sounds/cross",
            "Sounds/score", "Sounds/reload", "Sounds/shoot", "Sounds/alert", "Sounds/hurry", "Sounds/win", "Sounds/lose", "Sounds/swoosh",
        ];
        Assert.Equal(expected.Order(), GameSounds.Names.Order());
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
        Assert.Same(GameSounds.Get(name), clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sounds_are_short_audible_and_never_clip(string name)
    {
        var s = GameSounds.Get(name).Samples;
        Assert.InRange(GameSounds.Get(name).Length, 0.05f, 1.5f);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.98f);
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(rms > 0.03, $"{name} is nearly silent (RMS {rms:0.000}).");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sounds_sit_on_zero_and_start_and_end_without_a_click(string name)
    {
        var s = GameSounds.Get(name).Samples;
        Assert.InRange(s.Average(v => (double)v), -0.005, 0.005);
        // Fades of a millisecond or more: the outermost samples are silent and the next few tiny.
        Assert.InRange(s[0], -0.01f, 0.01f);
        Assert.InRange(s[^1], -0.01f, 0.01f);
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
        var filter = Biquad.HighPass(6000);
        for (int i = 0; i < high.Length; i++) high[i] = filter.Process(clip.Samples[i]);
        double ratio = Math.Sqrt(high.Average(v => (double)v * v) / clip.Samples.Average(v => (double)v * v));
        Assert.True(ratio < 0.1, $"{name} has {ratio:P0} of its level above 6 kHz.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Synthesis_is_deterministic(string name) =>
        Assert.Equal(GameSounds.Create(name).Samples, GameSounds.Create(name).Samples);

    [Fact]
    public void Clips_are_shared_until_reset()
    {
        var first = GameSounds.Get(SoundNames.Drop);
        Assert.Same(first, GameSounds.Get(SoundNames.Drop));
        GameSounds.Reset();
        Assert.NotSame(first, GameSounds.Get(SoundNames.Drop));
        Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("Sounds/nothing"));
    }
}
