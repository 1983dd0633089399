using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Video;

/// <summary>
/// Plays a video file without sound into a texture, which the raw image on the same object shows.
/// It is prepared once the first frame arrived; playback runs on real time times
/// <see cref="PlaybackSpeed"/>. Without a decoder it never becomes prepared.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>Makes a decoder for a file at a size and rate; null when the host has none (the reason goes out).</summary>
    public delegate IVideoDecoder? DecoderFactory(string path, int width, int height, double rate, out string? why);

    private static bool s_loggedMissing;

    private IVideoDecoder? _decoder;
    private byte[]? _rgba;
    private double _clock;
    private string? _openedUrl;

    /// <summary>The host's way to decode; the desktop's ffmpeg unless a host sets another.</summary>
    public static DecoderFactory? Decoders { get; set; } = FfmpegVideoDecoder.Open;

    /// <summary>Why videos cannot play here, or null when they can.</summary>
    public static Func<string?> Unavailable { get; set; } = () => FfmpegVideoDecoder.Unavailable;

    public string Url { get; set; } = "";
    public int Width { get; set; } = 320;
    public int Height { get; set; } = 180;
    public float PlaybackSpeed { get; set; } = 1f;
    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public Texture2D? Texture { get; private set; }

    /// <summary>Starts (or keeps) playing <see cref="Url"/>; opening a new address starts from its first frame.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (_decoder is not null && _openedUrl == Url) return;
        Close();
        _openedUrl = Url;
        if (string.IsNullOrEmpty(Url)) return;
        var factory = Decoders;
        string? why = factory is null ? "no video decoder in this host" : null;
        _decoder = factory?.Invoke(Url, Width, Height, 30, out why);
        if (_decoder is null && !s_loggedMissing)
        {
            s_loggedMissing = true;
            Log.Warning("Video cannot play: " + why);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        Close();
    }

    protected override void Update()
    {
        if (!IsPlaying || _decoder is null) return;
        if (_decoder.Error is { } error)
        {
            Log.Warning("Video " + Url + " stopped: " + error);
            Close();
            return;
        }
        if (IsPrepared)
        {
            _clock += Engine.Current!.Time.UnscaledDeltaTime * PlaybackSpeed;
            if (_clock < 1.0 / _decoder.FrameRate) return;
            _clock = Math.Min(_clock - 1.0 / _decoder.FrameRate, 1.0 / _decoder.FrameRate);
        }
        _rgba ??= new byte[_decoder.Width * _decoder.Height * 4];
        if (!_decoder.TryTakeFrame(_rgba)) return;
        Show(_rgba, _decoder.Width, _decoder.Height);
        IsPrepared = true;
    }

    protected override void OnDestroy() => Close();

    private void Show(byte[] rgba, int width, int height)
    {
        if (Texture is null || Texture.Width != width || Texture.Height != height)
            Texture = new Texture2D(width, height, "Video");
        // Decoded rows come top first; textures keep theirs from the bottom up.
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                Texture.Pixels[row + x] = new Color32(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
        Texture.Apply();
        if (GameObject.GetComponent<RawImage>() is { } image) image.Texture = Texture;
    }

    private void Close()
    {
        _decoder?.Dispose();
        _decoder = null;
        _rgba = null;
        _openedUrl = null;
        IsPrepared = false;
        _clock = 0;
    }

    internal static void ResetLog() => s_loggedMissing = false;
}
