using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>Shows, in its raw image, the screen as it was a moment ago, captured every so often.</summary>
internal sealed class ScreenThumbnail : Behaviour
{
    private float _next;

    public float Every = 1f;

    protected override void Update()
    {
        if (GameTime.Time < _next || Engine.Current is not { } engine || GetComponent<RawImage>() is not { } image) return;
        _next = GameTime.Time + Every;
        image.Texture = engine.Render.CaptureScreen();
    }
}
