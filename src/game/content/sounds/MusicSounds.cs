using BrickDuel.Game.Content.Sounds.Synth;
using BrickDuel.Platform.Audio;
using static BrickDuel.Game.Content.Sounds.Synth.Oscillator;

namespace BrickDuel.Game.Content.Sounds;

/// <summary>
/// The two music loops, written as notes on a beat grid. A loop's length is a whole number of
/// bars, and what rings past its end is folded back onto its start, so it repeats without a seam.
/// </summary>
internal static class MusicSounds
{
    /// <summary>A calm loop for the menus and the map: soft bells over warm pads, 96 beats a minute, 8 bars.</summary>
    public static AudioClip Menu()
    {
        const float beat = 60f / 96f;
        var b = new SampleBuffer(32 * beat);
        // I – vi – IV – V in C, two bars each.
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar / 2];
            float at = bar * 4 * beat;
            foreach (int note in chord)
                Fold(b, new Tone(Midi(note - 12), 4 * beat) { Wave = Harmonics(1f, 0.2f), Envelope = new Envelope(0.4f, 0.6f, 0.7f, 0.8f), Gain = 0.12f }, at);
            Fold(b, new Tone(Midi(chord[0] - 24), 1.5f * beat) { Wave = Triangle, Envelope = Envelope.Strike(1.6f * beat, 0.01f), Gain = 0.35f }, at);
            Fold(b, new Tone(Midi(chord[0] - 24), 1.5f * beat) { Wave = Triangle, Envelope = Envelope.Strike(1.2f * beat, 0.01f), Gain = 0.25f }, at + 2 * beat);
        }
        // A little bell tune on top, one note a beat with rests.
        int[] tune = [76, 0, 79, 77, 76, 0, 72, 0, 72, 0, 76, 74, 72, 0, 69, 0, 69, 0, 72, 74, 76, 0, 77, 0, 74, 0, 71, 72, 74, 0, 0, 0];
        for (int i = 0; i < tune.Length; i++)
            if (tune[i] > 0) Fold(b, new Tone(Midi(tune[i]), 0.9f) { Wave = Harmonics(1f, 0.3f, 0.08f), Envelope = Envelope.Strike(0.9f, 0.004f), Gain = 0.22f }, i * beat);
        return Finish(b, SoundNames.MusicMenu);
    }

    /// <summary>A bouncier loop for the duel: a plucked bass, off-beat chords and a ticking hat, 116 beats a minute, 4 bars.</summary>
    public static AudioClip Duel()
    {
        const float beat = 60f / 116f;
        var b = new SampleBuffer(16 * beat);
        int[] roots = [45, 41, 43, 40]; // A minor – F – G – E
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [56, 59, 64]];
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * beat;
            for (int q = 0; q < 8; q++)
            {
                int note = roots[bar] + (q % 4 == 3 ? 12 : 0);
                var pluck = SampleBuffer.Pluck(Midi(note), 0.5f * beat + 0.1f, 0.4f, 0.996f, (uint)(bar * 8 + q + 1));
                FoldMix(b, pluck.Shape(new Envelope(0.002f, 0.1f, 0.8f, 0.06f), 0.45f * beat), at + q * 0.5f * beat, 0.5f);
            }
            for (int q = 0; q < 4; q++)
            foreach (int note in chords[bar])
                Fold(b, new Tone(Midi(note), 0.2f * beat) { Wave = SoftSquare(2f), Envelope = Envelope.Strike(0.35f * beat, 0.004f), Gain = 0.07f }, at + (q + 0.5f) * beat);
            for (int q = 0; q < 8; q++)
            {
                var hat = SampleBuffer.Noise(0.05f, (uint)(100 + bar * 8 + q)).Filter(Biquad.HighPass(7000)).Shape(Envelope.Strike(0.04f, 0.001f), 0.04f);
                FoldMix(b, hat, at + q * 0.5f * beat, q % 2 == 0 ? 0.12f : 0.2f);
            }
        }
        return Finish(b, SoundNames.MusicDuel);
    }

    private static void Fold(SampleBuffer loop, Tone tone, float at) => loop.MixWrapped(tone, (int)MathF.Round(at * loop.SampleRate));

    // Mixes a note in, wrapping what runs past the loop's end round to its start.
    private static void FoldMix(SampleBuffer loop, SampleBuffer note, float at, float gain)
    {
        var s = loop.Samples;
        int offset = (int)MathF.Round(at * loop.SampleRate);
        for (int i = 0; i < note.Samples.Length; i++) s[(offset + i) % s.Length] += gain * note.Samples[i];
    }

    private static AudioClip Finish(SampleBuffer loop, string name)
    {
        // No fades or trimming: the ends must meet. Only the level is set, by the catalogue.
        float max = 0f;
        foreach (float x in loop.Samples) max = MathF.Max(max, MathF.Abs(x));
        if (max > 0) loop.Gain(0.9f / max);
        return loop.ToClip(name);
    }
}
