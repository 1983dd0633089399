using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Turns what the scene holds into a <see cref="DrawList"/>, without deciding anything of its own.
/// Camera by camera in ascending depth: the camera's clear, the world renderers it sees (by
/// sorting order, then farther first), then the canvases drawn with it; overlay canvases come last.
/// Interface elements are drawn in hierarchy order, parents before children, faded by the canvas
/// groups above them and clipped by the masks above them. Composing an unchanged scene again
/// allocates nothing.
/// </summary>
public sealed partial class FrameComposer(ITextMeasurer measurer)
{
    // Sprite pixels per canvas unit at the default sprite density, the unit slice borders are given in.
    private const float ReferencePixelsPerUnit = 100f;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly ITextMeasurer _measurer = measurer;
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<WorldItem> _items = [];
    private DrawList _list = null!;

    /// <summary>Fills <paramref name="list"/> with the frame of <paramref name="engine"/>, which must be the current engine.</summary>
    public void Compose(Engine engine, DrawList list)
    {
        int width = engine.Device.ScreenWidth, height = engine.Device.ScreenHeight;
        _list = list;
        list.Reset(width, height);
        var registry = engine.Render;

        _cameras.Clear();
        _cameras.AddRange(registry.Cameras);
        CameraOrder.SortByDepth(_cameras);
        _canvases.Clear();
        _canvases.AddRange(registry.Canvases);
        CanvasOrder.SortBackToFront(_canvases);
        foreach (var canvas in _canvases) canvas.UpdateLayout();

        // What no camera clears is black, whatever the backend's buffer held before.
        if (_cameras.Count == 0 || _cameras[0].ClearFlags != CameraClearFlags.SolidColor)
            list.AddClear(new Color32(0, 0, 0, 255));

        foreach (var camera in _cameras)
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor) list.AddClear(camera.BackgroundColor.ToColor32());
            var worldToScreen = WorldToScreen(camera, height);
            DrawWorld(camera, registry.Renderers, worldToScreen);
            foreach (var canvas in _canvases)
                if (!canvas.IsOverlay && ReferenceEquals(canvas.WorldCamera, camera)) DrawCanvas(canvas, worldToScreen);
        }

        // An overlay's world units are screen pixels, y up.
        var overlay = new Matrix4x4(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, height, 0, 1);
        foreach (var canvas in _canvases)
            if (canvas.IsOverlay) DrawCanvas(canvas, overlay);
        _list = null!;
    }

    // Orthographic, so the images of the origin and the unit axes give the whole map; y flips here.
    private static Matrix4x4 WorldToScreen(Camera camera, float screenHeight)
    {
        var o = camera.WorldToScreenPoint(Vector3.Zero);
        var x = camera.WorldToScreenPoint(Vector3.UnitX) - o;
        var y = camera.WorldToScreenPoint(Vector3.UnitY) - o;
        var z = camera.WorldToScreenPoint(Vector3.UnitZ) - o;
        return new Matrix4x4(
            x.X, -x.Y, x.Z, 0,
            y.X, -y.Y, y.Z, 0,
            z.X, -z.Y, z.Z, 0,
            o.X, screenHeight - o.Y, o.Z, 1);
    }

    // --- sprites ---------------------------------------------------------------------------

    private static Rect UvOf(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        return new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    private static Vector4 UvBorder(Sprite sprite)
    {
        var t = sprite.Texture;
        var b = sprite.Border;
        return new Vector4(b.X / t.Width, b.Y / t.Height, b.Z / t.Width, b.W / t.Height);
    }
}
