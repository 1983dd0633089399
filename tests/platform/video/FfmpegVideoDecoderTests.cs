/*
 * Checks the video decoder against a real clip that ffmpeg generates in a temporary folder, and
 * checks the failure result for a missing file. The decoding test is skipped where ffmpeg is
 * unavailable; the missing-file test runs either way.
 */
using System.Diagnostics;
using BrickDuel.Platform.Video;

namespace BrickDuel.Platform.Tests.Video;

public sealed class FfmpegVideoDecoderTests
{
    // A one-second clip of a solid red picture, made by ffmpeg itself; null without ffmpeg.
    private static string? MakeClip(string folder)
    {
        if (FfmpegVideoDecoder.Program is not { } ffmpeg) return null;
        string path = Path.Combine(folder, "red clip.mp4");
        // ArgumentList passes each entry as one argument, so the space in the file name needs no
        // quoting.
        var start = new ProcessStartInfo(ffmpeg) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", "color=c=red:s=64x32:d=1:r=10", "-pix_fmt", "yuv420p", "-y", path })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit(30_000);
        return p.ExitCode == 0 ? path : null;
    }

    [SkippableFact]
    public void Frames_come_as_rgba_of_the_asked_size()
    {
        Skip.If(FfmpegVideoDecoder.Unavailable is not null, "Needs ffmpeg: " + FfmpegVideoDecoder.Unavailable);
        var folder = Directory.CreateTempSubdirectory("brickduel-video-");
        try
        {
            // The skip above has ruled out a missing ffmpeg, so a null here is a real failure and
            // must not pass quietly.
            string clip = MakeClip(folder.FullName) ?? throw new InvalidOperationException("ffmpeg made no clip");
            using var decoder = FfmpegVideoDecoder.Open(clip, 32, 16, 30, out var reason)!;
            Assert.Null(reason);
            var frame = new byte[32 * 16 * 4];
            // Frames may not be ready at once, so this polls for up to 20 seconds; on a timeout
            // the buffer stays zero and the red check fails.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!decoder.TryTakeFrame(frame) && DateTime.UtcNow < until) Thread.Sleep(5);
            // The picture is letterboxed to 2:1 exactly, so the middle is the clip's red.
            int mid = (8 * 32 + 16) * 4;
            // Row 8, column 16 starts at byte (256 + 16) x 4 = 1088. The ranges leave room for
            // colour loss in yuv420p, while alpha must be exact.
            Assert.InRange(frame[mid], 200, 255);
            Assert.InRange(frame[mid + 1], 0, 60);
            Assert.Equal(255, frame[mid + 3]);
        }
        finally
        {
            // The decoder goes out of scope with the try block, so it is disposed before its clip
            // is deleted.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_missing_file_makes_no_decoder_and_says_why()
    {
        Assert.Null(FfmpegVideoDecoder.Open("/nonexistent/clip.mp4", 32, 16, 30, out var why));
        Assert.NotNull(why);
    }
}
