using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>
/// Covers the whole screen with the screen captured at the frame before, at the fifth frame, and
/// captures again twice, five frames apart: captures of captures. Were a capture anything but
/// exact (flipped, shifted or off in colour), the screen would change; as it is, it stays the same.
/// </summary>
internal sealed class CaptureCover : Behaviour
{
    public const int FirstFrame = 5, Every = 5, Captures = 3;

    /// <summary>The frame after which the screen no longer changes.</summary>
    public const int LastFrame = FirstFrame + (Captures - 1) * Every;

    private int _frame;

    protected override void Update()
    {
        _frame++;
        if (_frame < FirstFrame || _frame > LastFrame || (_frame - FirstFrame) % Every != 0) return;
        if (Engine.Current is not { } engine || GetComponent<RawImage>() is not { } cover) return;
        cover.Texture = engine.Render.CaptureScreen();
        cover.Color = Color.White;
    }
}
