using BrickDuel.Platform.Input;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render;

/// <summary>
/// Live cameras, world renderers, canvases and colliders, in the order they were enabled, so that
/// drawing and hit tests never search the scene graph.
/// </summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = [];
    public List<Renderer> Renderers { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<Collider2D> Colliders { get; } = [];

    /// <summary>Set by a host that can read back the last drawn frame.</summary>
    public Func<Texture2D?>? ScreenCapture { get; set; }

    /// <summary>The last drawn frame as a texture; a small grey one where the host draws nothing.</summary>
    public Texture2D CaptureScreen()
    {
        var shot = ScreenCapture?.Invoke();
        if (shot is not null) return shot;
        var blank = new Texture2D(4, 8, "Capture");
        Array.Fill(blank.Pixels, new Maths.Color32(40, 40, 48, 255));
        blank.Apply();
        return blank;
    }
}
