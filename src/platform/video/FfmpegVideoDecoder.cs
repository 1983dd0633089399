using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace BrickDuel.Platform.Video;

/// <summary>
/// Decodes through an ffmpeg process that writes raw RGBA frames to a pipe: no sound, scaled and
/// padded to a fixed size so that no probing is needed, looping. The file path is one argument of
/// an argument list, never a shell text.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    private const int Buffered = 3;
    private static string? s_program;
    private static bool s_searched;

    private readonly Process _process;
    private readonly BlockingCollection<byte[]> _frames = new(Buffered);
    private readonly ConcurrentBag<byte[]> _free = [];
    private volatile string? _error;
    private volatile string? _lastMessage;

    private FfmpegVideoDecoder(Process process, int width, int height, double rate)
    {
        _process = process;
        Width = width;
        Height = height;
        FrameRate = rate;
        // ffmpeg's own messages stay out of the game's console; the last one explains a failure.
        process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) _lastMessage = e.Data; };
        process.BeginErrorReadLine();
        new Thread(ReadFrames) { IsBackground = true, Name = "video decoder" }.Start();
    }

    public int Width { get; }
    public int Height { get; }
    public double FrameRate { get; }
    public string? Error => _error;

    /// <summary>The ffmpeg program found on the search path, or null.</summary>
    public static string? Program
    {
        get
        {
            if (!s_searched)
            {
                s_program = FindOnPath("ffmpeg");
                s_searched = true;
            }
            return s_program;
        }
    }

    /// <summary>Why no decoder can be made, or null when one can.</summary>
    public static string? Unavailable => Program is null ? "ffmpeg was not found on the search path" : null;

    /// <summary>Starts decoding the file, or returns null (with the reason) when it cannot.</summary>
    public static IVideoDecoder? Open(string path, int width, int height, double rate, out string? why)
    {
        why = Unavailable;
        if (why is not null) return null;
        if (!File.Exists(path)) { why = "no video file at " + path; return null; }
        var start = new ProcessStartInfo(Program!)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            CreateNoWindow = true,
        };
        string size = width.ToString(CultureInfo.InvariantCulture) + ":" + height.ToString(CultureInfo.InvariantCulture);
        foreach (var a in new[]
                 {
                     "-nostdin", "-hide_banner", "-loglevel", "error", "-stream_loop", "-1", "-i", Path.GetFullPath(path), "-an", "-sn",
                     "-vf", $"scale={size}:force_original_aspect_ratio=decrease,pad={size}:(ow-iw)/2:(oh-ih)/2:color=black,format=rgba",
                     "-r", rate.ToString(CultureInfo.InvariantCulture), "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
                 })
            start.ArgumentList.Add(a);
        try
        {
            var process = Process.Start(start);
            if (process is null) { why = "ffmpeg did not start"; return null; }
            return new FfmpegVideoDecoder(process, width, height, rate);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            why = "ffmpeg could not be started: " + e.Message;
            return null;
        }
    }

    public bool TryTakeFrame(byte[] rgba)
    {
        if (!_frames.TryTake(out var frame)) return false;
        Buffer.BlockCopy(frame, 0, rgba, 0, Math.Min(frame.Length, rgba.Length));
        _free.Add(frame);
        return true;
    }

    public void Dispose()
    {
        _frames.CompleteAdding();
        try
        {
            if (!_process.HasExited) _process.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception) { /* already gone */ }
        _process.Dispose();
    }

    private void ReadFrames()
    {
        int size = Width * Height * 4;
        try
        {
            var output = _process.StandardOutput.BaseStream;
            while (!_frames.IsAddingCompleted)
            {
                var frame = _free.TryTake(out var f) ? f : new byte[size];
                int read = 0, n;
                while (read < size && (n = output.Read(frame, read, size - read)) > 0) read += n;
                if (read < size)
                {
                    if (!_frames.IsAddingCompleted) _error = "the video could not be decoded" + (_lastMessage is { } m ? ": " + m : "");
                    return;
                }
                // Blocks while the player is a few frames behind, which paces the decoder.
                _frames.Add(frame);
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ObjectDisposedException)
        {
            if (!_frames.IsAddingCompleted) _error = e.Message;
        }
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(dir)) continue;
            foreach (var candidate in OperatingSystem.IsWindows() ? new[] { name + ".exe" } : new[] { name })
            {
                string full = Path.Combine(dir, candidate);
                if (File.Exists(full)) return full;
            }
        }
        return null;
    }
}
