/*
 * Builds a WAV file in memory: a fixed 44-byte header, then the samples in order, all
 * little-endian as BinaryWriter writes them.
 */
using System.Text;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>Writes mono 16-bit PCM WAV files, so that generated sounds can be played back by hand.</summary>
public static class WavWriter
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            int dataBytes = samples.Length * 2;
            w.Write("RIFF"u8);
            // Counts everything after this field: 100 samples give 200 data bytes and 236 here.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1); // PCM
            w.Write((short)1); // mono
            w.Write(sampleRate);
            w.Write(sampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            // Clamping keeps loud samples from wrapping round: 1.5 becomes 32767, not a negative
            // value.
            foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        }
        return stream.ToArray();
    }
}
