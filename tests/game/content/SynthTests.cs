/*
 * Renders tones, noise, filters and plucks in memory and checks them by measurement. Functions of
 * phase or time are compared with values worked out by hand, while rendered buffers go through
 * CrossingsPerSecond for pitch, Rms for loudness and Correlation for the period of a pluck. Noise
 * comes from fixed seeds, so its results repeat from run to run.
 */
using BrickDuel.Game.Content.Sounds.Synth;

namespace BrickDuel.Game.Tests.Content;

public sealed class SynthTests
{
    private const int Rate = 44100;

    public static TheoryData<string> Waves => new("sine", "triangle", "soft-square", "harmonics");

    /// <summary>
    /// Attribute arguments must be constants, so the theory rows carry a name and this turns it
    /// into the function. A name added to Waves needs an arm here, or its row throws.
    /// </summary>
    private static Func<double, float> Wave(string name) => name switch
    {
        "sine" => Oscillator.Sine,
        "triangle" => Oscillator.Triangle,
        "soft-square" => Oscillator.SoftSquare(4f),
        "harmonics" => Oscillator.Harmonics(1f, -0.5f, 0.3f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Phase counts cycles, so 1.25 must give what 0.25 gives. The triangle starts at its trough,
    /// -1, while the sine and the soft square start at 0.
    /// </summary>
    [Theory]
    [InlineData("sine", 0, 0), InlineData("sine", 0.25, 1), InlineData("sine", 0.75, -1), InlineData("sine", 1.25, 1)]
    [InlineData("triangle", 0, -1), InlineData("triangle", 0.25, 0), InlineData("triangle", 0.5, 1), InlineData("triangle", 0.75, 0), InlineData("triangle", 3.5, 1)]
    [InlineData("soft-square", 0, 0), InlineData("soft-square", 0.25, 1), InlineData("soft-square", 0.75, -1)]
    public void Waveforms_pass_through_their_landmarks(string wave, double phase, float expected) =>
        Assert.Equal(expected, Wave(wave)(phase), 4);

    [Theory]
    [MemberData(nameof(Waves))]
    public void Waveforms_stay_within_full_scale_and_average_to_nothing(string wave)
    {
        var f = Wave(wave);
        double sum = 0;
        // The phases run from 0 to 3.999, four whole cycles, so the halves cancel; stopping
        // partway through a cycle would leave a bias in the mean.
        for (int i = 0; i < 4000; i++)
        {
            float v = f(i / 1000.0);
            Assert.InRange(v, -1.0001f, 1.0001f);
            sum += v;
        }
        Assert.InRange(sum / 4000, -0.01, 0.01);
    }

    /// <summary>
    /// Twelve notes double or halve the pitch. Note 60 lies nine below 69, so it is 440 ×
    /// 2^(-9/12), about 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData(69, 440f), InlineData(81, 880f), InlineData(57, 220f), InlineData(60, 261.6256f)]
    public void Midi_notes_are_equal_tempered(float note, float hertz) => Assert.Equal(hertz, Oscillator.Midi(note), 2);

    [Theory]
    [InlineData(-0.1f, 0f), InlineData(0f, 0f), InlineData(0.1f, 1f), InlineData(0.3f, 0.5f), InlineData(0.45f, 0.5f)]
    [InlineData(0.55f, 0.125f), InlineData(0.6f, 0f), InlineData(0.9f, 0f)]
    public void Envelopes_rise_fall_hold_and_release(float t, float level)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.1 s. The release follows a
        // square: at 0.55 s half of it is left, giving 0.5 × 0.5² = 0.125, where a straight line
        // would give 0.25.
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.1f);
        Assert.Equal(level, e.Level(t, hold: 0.5f), 3);
        Assert.Equal(0.6f, e.Length(0.5f), 4);
    }

    [Fact]
    public void Envelopes_let_go_before_the_sustain_release_from_where_they_are()
    {
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.1f);
        // Let go halfway down the decay, the level is 0.5 + 0.5 × 0.5² = 0.625, and the release
        // starts from there, not from the sustain level.
        Assert.Equal(0.625f, e.Level(0.2f, hold: 0.2f), 3);
        Assert.Equal(0.625f * 0.25f, e.Level(0.25f, hold: 0.2f), 3);
    }

    [Theory]
    [InlineData(441f, null, 441f)]
    [InlineData(300f, 600f, 600f)]
    public void Tones_sound_at_their_pitch_and_glide_to_the_end(float from, float? to, float endHz)
    {
        var buffer = SampleBuffer.Render(new Tone(from, 1f) { EndFrequency = to, GlideTime = 0.5f, Envelope = new Envelope(0, 0, 1, 0) }, Rate);
        // The glide is over at 0.5 s, so only the second half is measured. A cycle crosses zero
        // twice, hence the division by 2; one crossing more or less in this window moves the
        // result by 1 Hz.
        Assert.InRange(CrossingsPerSecond(buffer.Samples, Rate / 2, Rate / 2) / 2, endHz - 2, endHz + 2);
    }

    [Fact]
    public void Vibrato_wavers_around_the_pitch_by_its_depth()
    {
        var tone = new Tone(440f, 1f) { VibratoRate = 5f, VibratoDepth = 1f };
        // One second in 1 ms steps spans five vibrato cycles. A depth of 1 is one semitone either
        // way, about 466.2 and 415.3 Hz.
        var pitches = Enumerable.Range(0, 1000).Select(i => tone.FrequencyAt(0.2f + i / 1000f)).ToList();
        Assert.Equal(440f * MathF.Pow(2, 1 / 12f), pitches.Max(), 0);
        Assert.Equal(440f / MathF.Pow(2, 1 / 12f), pitches.Min(), 0);
    }

    [Theory]
    [InlineData("low", 100f, 0.95f, 1.05f), InlineData("low", 8000f, 0f, 0.05f)]
    [InlineData("high", 100f, 0f, 0.05f), InlineData("high", 8000f, 0.95f, 1.05f)]
    [InlineData("band", 1000f, 0.9f, 1.05f), InlineData("band", 8000f, 0f, 0.2f), InlineData("band", 125f, 0f, 0.2f)]
    public void Filters_pass_and_stop_what_they_should(string kind, float hertz, float minGain, float maxGain)
    {
        var filter = kind switch
        {
            "low" => Biquad.LowPass(1000),
            "high" => Biquad.HighPass(1000),
            _ => Biquad.BandPass(1000, 2f),
        };
        var sine = SampleBuffer.Render(new Tone(hertz, 1f) { Envelope = new Envelope(0, 0, 1, 0) }, Rate);
        // Both measurements skip the first half second, where the filter is still settling from
        // silence.
        float before = Rms(sine.Samples, Rate / 2);
        float after = Rms(sine.Filter(filter).Samples, Rate / 2);
        Assert.InRange(after / before, minGain, maxGain);
    }

    [Theory]
    [InlineData(0.01f)] // inside the loop
    [InlineData(0.07f)] // running past its end, round to its start
    public void A_tone_rendered_into_a_loop_adds_what_mixing_in_its_rendered_copy_adds(float at)
    {
        var tone = new Tone(Oscillator.Midi(69), 0.05f) { Wave = Oscillator.Harmonics(1f, 0.3f), Envelope = Envelope.Strike(0.05f, 0.004f), Gain = 0.4f };
        // Two buffers with the same seed start out equal, and a background that is not silent
        // shows that the tone is added and does not overwrite.
        var direct = SampleBuffer.Noise(0.1f, 7);
        var mixed = SampleBuffer.Noise(0.1f, 7);
        int offset = (int)MathF.Round(at * Rate);

        direct.MixWrapped(tone, offset, 0.5f);
        var note = SampleBuffer.Render(tone).Samples;
        for (int i = 0; i < note.Length; i++) mixed.Samples[(offset + i) % mixed.Samples.Length] += 0.5f * note[i];

        // The arrays are compared exactly, so MixWrapped must round as the two-step sum does; the
        // next check rules out that neither buffer changed.
        Assert.Equal(mixed.Samples, direct.Samples);
        Assert.NotEqual(SampleBuffer.Noise(0.1f, 7).Samples, direct.Samples);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = new NoiseSource(7).Fill(50_000);
        Assert.Equal(a, new NoiseSource(7).Fill(50_000));
        Assert.NotEqual(a, new NoiseSource(8).Fill(50_000));
        Assert.All(a, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(a.Average(), -0.02, 0.02);
        // A generator whose state can stick at zero would return 0 here, so seed 0 has to lead to
        // a usable state.
        Assert.NotEqual(0f, new NoiseSource(0).Next());
    }

    [Fact]
    public void A_pluck_rings_at_its_pitch()
    {
        // 44100 / 441 gives a period of 100 samples. The lags tried, 60 to 159, leave out 0, where
        // any signal matches itself best, and 200, the second period.
        var pluck = SampleBuffer.Pluck(441f, 0.5f, 0.3f, 0.996f, 3, Rate).Samples;
        // Strongest self-likeness one period (100 samples) along, once the burst has settled.
        int best = Enumerable.Range(60, 100).MaxBy(lag => Correlation(pluck, 4410, 4410, lag));
        Assert.InRange(best, 99, 101);
        Assert.True(Rms(pluck, 0, 4410) > 2 * Rms(pluck, 17640, 4410), "A pluck should die away.");
    }

    [Fact]
    public void Mixing_places_sound_at_its_time_and_drops_what_overruns()
    {
        var one = new SampleBuffer(0.01f, Rate);
        Array.Fill(one.Samples, 1f);
        // The first copy fills samples 441 to 881 at half gain. The second starts near 662 and
        // would end past 1100, so its tail is dropped; at 700 both sound, 0.5 + 1 = 1.5.
        var b = new SampleBuffer(0.02f, Rate).Mix(one, 0.01f, 0.5f).Mix(one, 0.015f);
        Assert.Equal(0f, b.Samples[440]);
        Assert.Equal(0.5f, b.Samples[441]);
        Assert.Equal(1.5f, b.Samples[700]);
        Assert.Equal(882, b.Samples.Length);
    }

    [Fact]
    public void Finishing_centres_fades_trims_and_scales_to_the_peak()
    {
        var b = new SampleBuffer(1f, Rate);
        // Half a second of sound, off centre by 0.3 and peaking near 2.3, followed by half a
        // second of silence gives Finish something to do at each stage.
        for (int i = 0; i < Rate / 2; i++) b.Samples[i] = 0.3f + 2f * MathF.Sin(i * 0.05f);
        b.Finish(0.8f);
        Assert.Equal(0.8f, b.Samples.Max(MathF.Abs), 4);
        Assert.InRange(b.Samples.Average(), -0.005, 0.005);
        Assert.Equal(0f, b.Samples[0], 3);
        Assert.Equal(0f, b.Samples[^1], 3);
        Assert.InRange(b.Seconds, 0.5f, 0.55f);
    }

    private static float CrossingsPerSecond(float[] s, int from, int count)
    {
        int crossings = 0;
        // Zero counts as positive, so the run -1, 0, 1 is one crossing and not two.
        for (int i = from + 1; i < from + count; i++) if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings * (float)Rate / count;
    }

    /// <summary>
    /// A negative count means up to the end of the array.
    /// </summary>
    private static float Rms(float[] s, int from, int count = -1)
    {
        if (count < 0) count = s.Length - from;
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / count);
    }

    /// <summary>
    /// The sum is not normalised, so it only ranks lags over one window; from + count + lag must
    /// not exceed the array's length.
    /// </summary>
    private static double Correlation(float[] s, int from, int count, int lag)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * (double)s[i + lag];
        return sum;
    }
}
