using System.Buffers.Binary;
using System.Diagnostics;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Tests.TestSupport;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.Content;

/// <summary>
/// Writes every sound one after another, half a second apart, to art/sounds.wav in the test output
/// folder, and lists each one's length, peak, loudness and offset, to check by ear and by eye.
/// </summary>
public sealed class SoundReelTests(ITestOutputHelper output)
{
    private const int Rate = 44100;
    private const float Gap = 0.5f;

    [Fact]
    public void The_reel_holds_every_sound_in_order()
    {
        var watch = Stopwatch.StartNew();
        var clips = GameSounds.Names.Select(GameSounds.Create).ToList();
        output.WriteLine($"made {clips.Count} sounds in {watch.Elapsed.TotalMilliseconds:0} ms");

        var reel = new List<float>();
        foreach (var clip in clips)
        {
            Assert.Equal(Rate, clip.SampleRate);
            float peak = clip.Samples.Max(MathF.Abs);
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
            double mean = clip.Samples.Average(s => (double)s);
            output.WriteLine($"{clip.Name,-24} {clip.Length,6:0.000} s  peak {peak:0.000}  rms {rms:0.000}  dc {mean:+0.0000;-0.0000}");
            reel.AddRange(clip.Samples);
            reel.AddRange(new float[(int)(Gap * Rate)]);
        }

        var folder = Path.Combine(AppContext.BaseDirectory, "art");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "sounds.wav");
        var wav = WavWriter.Encode(reel.ToArray(), Rate);
        File.WriteAllBytes(file, wav);
        output.WriteLine(file);

        Assert.Equal(reel.Count * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + reel.Count * 2, wav.Length);
    }
}
