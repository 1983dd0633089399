namespace BrickDuel.Platform.Video;

/// <summary>
/// Frames of one video file, in order, at a fixed size and rate; the video starts again after its
/// last frame. Frames are decoded off the main thread and taken on it.
/// </summary>
public interface IVideoDecoder : IDisposable
{
    int Width { get; }
    int Height { get; }
    double FrameRate { get; }

    /// <summary>Set when decoding failed; the player then stays unprepared.</summary>
    string? Error { get; }

    /// <summary>Copies the next decoded frame (RGBA, top row first) into the buffer; false when none is ready yet.</summary>
    bool TryTakeFrame(byte[] rgba);
}
