namespace BrickDuel.Platform.Video;

/// <summary>A decoder without a decoding program, for the headless host: frames of one colour after a few polls.</summary>
public sealed class ScriptedVideoDecoder(int width, int height, int pollsBeforeFirstFrame = 2, byte shade = 128) : IVideoDecoder
{
    private int _polls;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public double FrameRate => 30;
    public string? Error => null;

    public bool TryTakeFrame(byte[] rgba)
    {
        if (++_polls <= pollsBeforeFirstFrame) return false;
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (shade, (byte)(_polls * 8), (byte)(255 - shade), 255);
        return true;
    }

    public void Dispose() { }
}
