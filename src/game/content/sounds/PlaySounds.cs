using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using static BrickDuel.Game.Content.Sounds.Synth.Oscillator;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>Sounds of play: drawing, dropping, clearing and scoring.</summary>
internal static class PlaySounds
{
    /// <summary>
    /// A soft pluck on C5. It is pitched up to an octave as squares join the shape, so its
    /// brightness is kept low enough to stay sweet an octave up.
    /// </summary>
    public static AudioClip Draw()
    {
        float f = Midi(72);
        var b = new SampleBuffer(0.34f);
        b.Mix(SampleBuffer.Pluck(f, 0.34f, 0.3f, 0.996f, 7), 0, 0.8f);
        b.Play(new Tone(f, 0.26f) { Wave = Triangle, Envelope = Envelope.Strike(0.26f, 0.003f), Gain = 0.3f });
        b.Shape(new Envelope(0.002f, 0.32f, 0f, 0.01f), 0.32f);
        return b.Filter(Biquad.LowPass(4500)).Finish(0.6f).ToClip(SoundNames.Draw);
    }

    /// <summary>Air rushing up as the drawn shape lifts off the pad, then a pop as it becomes a block.</summary>
    public static AudioClip DrawRelease()
    {
        var b = new SampleBuffer(0.36f);
        var whoosh = SampleBuffer.Noise(0.26f, 11)
            .Sweep(Biquad.BandPass(500, 1.4f), 500, 3200)
            .Shape(new Envelope(0.16f, 0.1f, 0f, 0.005f), 0.26f);
        b.Mix(whoosh, 0, 0.7f);
        b.Play(new Tone(280, 0.09f) { EndFrequency = 820, GlideTime = 0.05f, Envelope = Envelope.Strike(0.09f, 0.002f), Gain = 0.9f }, 0.19f);
        return b.Finish(0.7f).ToClip(SoundNames.DrawRelease);
    }

    /// <summary>Bricks on a wooden board: a falling low thud, two body modes and a knock.</summary>
    public static AudioClip Drop()
    {
        var b = new SampleBuffer(0.3f);
        b.Play(new Tone(170, 0.17f) { EndFrequency = 95, GlideTime = 0.08f, Envelope = Envelope.Strike(0.17f, 0.001f) });
        b.Play(new Tone(460, 0.07f) { Envelope = Envelope.Strike(0.07f, 0.001f), Gain = 0.35f });
        b.Play(new Tone(1130, 0.04f) { Envelope = Envelope.Strike(0.04f, 0.001f), Gain = 0.15f });
        b.Mix(InterfaceSounds.Click(0.03f, 900, 23), 0, 0.7f);
        return b.Filter(Biquad.LowPass(4000)).Finish(0.85f).ToClip(SoundNames.Drop);
    }

    /// <summary>A pentatonic run of little bells over a rising shimmer.</summary>
    public static AudioClip Cross()
    {
        var b = new SampleBuffer(0.9f);
        int[] notes = [84, 86, 88, 91, 93, 96];
        for (int i = 0; i < notes.Length; i++)
            InterfaceSounds.Bell(b, Midi(notes[i]), i * 0.045f, 0.32f + i * 0.03f, 0.45f + i * 0.06f);
        var shimmer = SampleBuffer.Noise(0.5f, 31)
            .Sweep(Biquad.BandPass(2000, 2f), 2000, 9000)
            .Shape(new Envelope(0.15f, 0.34f, 0f, 0.01f), 0.49f);
        b.Mix(shimmer, 0, 0.22f);
        return b.Filter(Biquad.LowPass(12000)).Finish(0.72f).ToClip(SoundNames.Cross);
    }

    /// <summary>A tiny rising blip; pitched up in steps as points arrive one after another.</summary>
    public static AudioClip Score()
    {
        var b = new SampleBuffer(0.1f);
        b.Play(new Tone(880, 0.07f) { EndFrequency = 1320, GlideTime = 0.02f, Wave = Harmonics(1f, 0.2f), Envelope = Envelope.Strike(0.07f, 0.002f) });
        return b.Filter(Biquad.LowPass(7000)).Finish(0.55f).ToClip(SoundNames.Score);
    }

    /// <summary>A ratchet: four light clicks falling in pitch, then a firmer clack.</summary>
    public static AudioClip Reload()
    {
        var b = new SampleBuffer(0.36f);
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.055f;
            b.Mix(InterfaceSounds.Click(0.012f, 2600 - i * 150, (uint)(40 + i)), at, 0.6f);
            b.Play(new Tone(1900 - i * 100, 0.015f) { Envelope = Envelope.Strike(0.015f, 0.0005f), Gain = 0.2f }, at);
        }
        b.Mix(InterfaceSounds.Click(0.03f, 1200, 45), 0.24f, 1f);
        b.Play(new Tone(600, 0.05f) { Envelope = Envelope.Strike(0.05f, 0.001f), Gain = 0.45f }, 0.24f);
        return b.Filter(Biquad.LowPass(8000)).Finish(0.7f).ToClip(SoundNames.Reload);
    }

    /// <summary>A zap: a rounded square diving in pitch, with a thin high streak over it.</summary>
    public static AudioClip Shoot()
    {
        var b = new SampleBuffer(0.2f);
        b.Play(new Tone(1500, 0.16f) { EndFrequency = 160, Wave = SoftSquare(3f), Envelope = Envelope.Strike(0.16f, 0.001f), Gain = 0.8f });
        b.Play(new Tone(3000, 0.08f) { EndFrequency = 400, Envelope = Envelope.Strike(0.08f, 0.001f), Gain = 0.2f });
        return b.Filter(Biquad.LowPass(5000)).Finish(0.65f).ToClip(SoundNames.Shoot);
    }
}
