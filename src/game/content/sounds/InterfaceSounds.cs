using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using static BrickDuel.Game.Content.Sounds.Synth.Oscillator;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>Sounds of the interface: buttons, the coin, turn calls and sliding views.</summary>
internal static class InterfaceSounds
{
    public static AudioClip Button()
    {
        var b = new SampleBuffer(0.1f);
        b.Play(new Tone(1050, 0.05f) { EndFrequency = 420, GlideTime = 0.03f, Envelope = Envelope.Strike(0.05f, 0.001f) });
        b.Mix(Click(0.008f, 3500, 1), 0, 0.3f);
        return b.Filter(Biquad.LowPass(6000)).Finish(0.6f).ToClip(SoundNames.Button);
    }

    /// <summary>The coin: a short low note cut off by a longer high one a fourth above.</summary>
    public static AudioClip Coin()
    {
        var b = new SampleBuffer(0.6f);
        Chime(b, Midi(83), 0, 0.09f, 0.7f);
        Chime(b, Midi(88), 0.075f, 0.45f, 1f);
        return b.Filter(Biquad.LowPass(10000)).Finish(0.72f).ToClip(SoundNames.ProgressSample);
    }

    /// <summary>Two soft bells rising a fourth: "your turn".</summary>
    public static AudioClip Alert()
    {
        var b = new SampleBuffer(0.85f);
        Bell(b, Midi(76), 0, 0.45f, 0.8f);
        Bell(b, Midi(81), 0.15f, 0.6f, 1f);
        return b.Filter(Biquad.LowPass(8000)).Finish(0.7f).ToClip(SoundNames.Alert);
    }

    /// <summary>A woodblock tick, short enough to repeat every second without blurring.</summary>
    public static AudioClip Hurry()
    {
        var b = new SampleBuffer(0.09f);
        b.Play(new Tone(1650, 0.06f) { Envelope = Envelope.Strike(0.06f, 0.0008f), Gain = 0.8f });
        b.Play(new Tone(2900, 0.02f) { Envelope = Envelope.Strike(0.02f, 0.0005f), Gain = 0.25f });
        b.Mix(Click(0.01f, 3500, 51), 0, 0.35f);
        return b.Finish(0.6f).ToClip(SoundNames.Hurry);
    }

    public static AudioClip Swoosh()
    {
        var air = SampleBuffer.Noise(0.3f, 61)
            .Sweep(Biquad.BandPass(500, 0.9f), 500, 2600)
            .Shape(new Envelope(0.12f, 0.17f, 0f, 0.01f), 0.29f);
        return new SampleBuffer(0.32f).Mix(air).Filter(Biquad.LowPass(7000)).Finish(0.5f).ToClip(SoundNames.Swoosh);
    }

    /// <summary>A tick of band-limited noise, the attack of most small sounds.</summary>
    internal static SampleBuffer Click(float seconds, float centre, uint seed) =>
        SampleBuffer.Noise(seconds + 0.005f, seed)
            .Filter(Biquad.BandPass(centre, 1.5f))
            .Shape(Envelope.Strike(seconds, 0.0005f), seconds);

    /// <summary>A bright struck note with a hint of the octave and twelfth.</summary>
    internal static void Chime(SampleBuffer b, float frequency, float at, float decay, float gain)
    {
        b.Play(new Tone(frequency, decay) { Wave = Harmonics(1f, 0.22f, 0.1f), Envelope = Envelope.Strike(decay, 0.002f), Gain = gain }, at);
        b.Play(new Tone(frequency * 4, decay * 0.3f) { Envelope = Envelope.Strike(decay * 0.3f), Gain = gain * 0.06f }, at);
    }

    /// <summary>A small bell: a sine with an inharmonic partial that dies first.</summary>
    internal static void Bell(SampleBuffer b, float frequency, float at, float decay, float gain)
    {
        b.Play(new Tone(frequency, decay) { Wave = Harmonics(1f, 0.3f, 0.08f), Envelope = Envelope.Strike(decay, 0.003f), Gain = gain }, at);
        b.Play(new Tone(frequency * 2.76f, decay * 0.35f) { Envelope = Envelope.Strike(decay * 0.35f, 0.002f), Gain = gain * 0.15f }, at);
    }
}
