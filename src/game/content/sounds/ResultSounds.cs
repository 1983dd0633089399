using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using static BrickDuel.Game.Content.Sounds.Synth.Oscillator;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>The end of a level: a fanfare for a win, a gentle fall for a loss.</summary>
internal static class ResultSounds
{
    /// <summary>A soft brass: a sawtooth's first few harmonics, swelling in and held.</summary>
    private static readonly Func<double, float> Brass = Harmonics(1f, 0.5f, 0.32f, 0.2f, 0.12f);

    public static AudioClip Win()
    {
        var b = new SampleBuffer(1.35f);
        var horn = new Envelope(0.015f, 0.08f, 0.7f, 0.08f);
        int[] run = [72, 76, 79];
        for (int i = 0; i < run.Length; i++)
            b.Play(new Tone(Midi(run[i]), 0.09f) { Wave = Brass, Envelope = horn, Gain = 0.55f }, i * 0.1f);
        var chord = new Envelope(0.02f, 0.2f, 0.65f, 0.35f);
        foreach (var (note, gain) in new[] { (72, 0.35f), (76, 0.35f), (79, 0.4f) })
            b.Play(new Tone(Midi(note), 0.55f) { Wave = Brass, Envelope = chord, Gain = gain }, 0.32f);
        b.Play(new Tone(Midi(84), 0.55f) { Wave = Brass, Envelope = chord, Gain = 0.6f, VibratoRate = 5.5f, VibratoDepth = 0.12f, VibratoDelay = 0.15f }, 0.32f);
        InterfaceSounds.Bell(b, Midi(96), 0.34f, 0.5f, 0.25f);
        InterfaceSounds.Bell(b, Midi(100), 0.42f, 0.5f, 0.2f);
        return b.Filter(Biquad.LowPass(4500)).Finish(0.8f).ToClip(SoundNames.Win);
    }

    /// <summary>Three falling notes on a mellow triangle, the last sagging as it fades.</summary>
    public static AudioClip Lose()
    {
        var b = new SampleBuffer(1.2f);
        var soft = new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        b.Play(new Tone(Midi(67), 0.18f) { Wave = Triangle, Envelope = soft, Gain = 0.7f });
        b.Play(new Tone(Midi(64), 0.18f) { Wave = Triangle, Envelope = soft, Gain = 0.7f }, 0.22f);
        b.Play(new Tone(Midi(60), 0.45f)
        {
            Wave = Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.5f, 0.25f), Gain = 0.8f,
            EndFrequency = Midi(59), VibratoRate = 4.5f, VibratoDepth = 0.15f, VibratoDelay = 0.12f,
        }, 0.44f);
        return b.Filter(Biquad.LowPass(2500)).Finish(0.6f).ToClip(SoundNames.Lose);
    }
}
