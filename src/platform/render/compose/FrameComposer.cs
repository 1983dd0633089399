using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Turns what the scene holds into a <see cref="DrawList"/>, without deciding anything of its own.
/// Camera by camera in ascending depth: the camera's clear, the world renderers it sees (by
/// sorting order, then farther first), then the canvases drawn with it; overlay canvases come last.
/// Interface elements are drawn in hierarchy order, parents before children, faded by the canvas
/// groups above them. Composing an unchanged scene again allocates nothing.
/// </summary>
public sealed class FrameComposer(ITextMeasurer measurer)
{
    // Sprite pixels per canvas unit at the default sprite density, the unit slice borders are given in.
    private const float ReferencePixelsPerUnit = 100f;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private static readonly Comparison<WorldItem> BackToFront = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private readonly ITextMeasurer _measurer = measurer;
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<WorldItem> _items = [];
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    private DrawList _list = null!;
    private ScreenTransform _canvasPlane;

    /// <summary>Fills <paramref name="list"/> with the frame of <paramref name="engine"/>, which must be the current engine.</summary>
    public void Compose(Engine engine, DrawList list)
    {
        int width = engine.Device.ScreenWidth, height = engine.Device.ScreenHeight;
        _list = list;
        list.Reset(width, height);
        var registry = engine.Render;

        _cameras.Clear();
        _cameras.AddRange(registry.Cameras);
        SortByDepth(_cameras);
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

    private static void SortByDepth(List<Camera> cameras)
    {
        // Insertion sort: stable, so equal depths keep the order of enabling.
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > c.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = c;
        }
    }

    // --- the world -------------------------------------------------------------------------

    private void DrawWorld(Camera camera, List<Renderer> renderers, in Matrix4x4 worldToScreen)
    {
        _items.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible || !camera.Sees(r.GameObject.Layer)) continue;
            var localToScreen = r.Transform.LocalToWorldMatrix * worldToScreen;
            float depth = localToScreen.M43;
            if (depth < camera.NearClipPlane || depth > camera.FarClipPlane) continue;
            _items.Add(new WorldItem(r, r.SortingOrder, depth, i, localToScreen));
        }
        var items = CollectionsMarshal.AsSpan(_items);
        items.Sort(BackToFront);
        foreach (ref readonly var item in items)
            if (item.Renderer is SpriteRenderer sprite) DrawSprite(sprite, ScreenTransform.FromMatrix(item.LocalToScreen));
    }

    private void DrawSprite(SpriteRenderer renderer, ScreenTransform to)
    {
        var sprite = renderer.Sprite;
        if (sprite is null) return;
        var color = renderer.Color.ToColor32();
        if (color.A == 0) return;
        bool sliced = renderer.DrawMode == SpriteDrawMode.Sliced;
        var size = sliced ? renderer.Size : sprite.Size;
        var rect = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var uv = UvOf(sprite);
        // A flip mirrors the drawing about the pivot, slice borders and all.
        if (renderer.FlipX) to = to with { AxisX = -to.AxisX };
        if (renderer.FlipY) to = to with { AxisY = -to.AxisY };
        if (sliced && sprite.Border != Vector4.Zero)
            ImageGeometry.AddSliced(_list, sprite.Texture, to, rect, uv, sprite.Border / sprite.PixelsPerUnit, UvBorder(sprite), color);
        else
            ImageGeometry.AddQuad(_list, sprite.Texture, to, rect, uv, color);
    }

    // --- interfaces ------------------------------------------------------------------------

    private void DrawCanvas(Canvas canvas, in Matrix4x4 worldToScreen)
    {
        // Effect offsets are in canvas units; this plane turns them into pixels.
        _canvasPlane = ScreenTransform.FromMatrix(canvas.Transform.LocalToWorldMatrix * worldToScreen);
        DrawElement(canvas.Transform, 1f, worldToScreen);
    }

    private void DrawElement(Transform t, float alpha, in Matrix4x4 worldToScreen)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        if (go.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && t is RectTransform rt)
            DrawGraphic(graphic, rt, alpha, worldToScreen);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A canvas inside a canvas is drawn in its own turn, not twice.
            if (children[i].GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) continue;
            DrawElement(children[i], alpha, worldToScreen);
        }
    }

    private void DrawGraphic(Graphic graphic, RectTransform rt, float alpha, in Matrix4x4 worldToScreen)
    {
        var to = ScreenTransform.FromMatrix(rt.LocalToWorldMatrix * worldToScreen);
        var rect = rt.Rect;
        var color = graphic.Color * graphic.Tint;
        color.A *= alpha;

        var components = graphic.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow { IsActiveAndEnabled: true } effect) continue;
            var effectColor = effect.EffectColor;
            effectColor.A *= color.A;
            var shade = effectColor.ToColor32();
            var d = effect.EffectDistance;
            if (effect is Outline)
            {
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, d.Y)), shade);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, -d.Y)), shade);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(-d.X, d.Y)), shade);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(-d.X, -d.Y)), shade);
            }
            else
            {
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, d.Y)), shade);
            }
        }
        DrawShape(graphic, rect, to, color.ToColor32());
    }

    private Vector2 CanvasOffset(float x, float y) => _canvasPlane.AxisX * x + _canvasPlane.AxisY * y;

    private void DrawShape(Graphic graphic, Rect rect, in ScreenTransform to, Color32 color)
    {
        if (color.A == 0) return;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, to, color);
                break;
            case RawImage raw:
                ImageGeometry.AddQuad(_list, raw.Texture, to, rect, raw.UvRect, color);
                break;
            case Text text:
                DrawText(text, rect, to, color);
                break;
        }
    }

    private void DrawImage(Image image, Rect rect, in ScreenTransform to, Color32 color)
    {
        var sprite = image.Sprite;
        var texture = sprite?.Texture;
        var uv = sprite is null ? WholeTexture : UvOf(sprite);
        if (sprite is not null && image.PreserveAspect && image.Type != ImageType.Sliced)
            rect = FitAspect(rect, sprite.Rect.Size, image.RectTransform!.Pivot);

        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                var border = sprite.Border * (ReferencePixelsPerUnit / sprite.PixelsPerUnit);
                ImageGeometry.AddSliced(_list, texture, to, rect, uv, border, UvBorder(sprite), color);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                ImageGeometry.AddRadialFill(_list, texture, to, rect, uv, image.FillOrigin, image.FillClockwise, image.FillAmount, color);
                break;
            case ImageType.Filled:
                ImageGeometry.AddLinearFill(_list, texture, to, rect, uv, image.FillMethod == FillMethod.Vertical,
                    image.FillOrigin, image.FillAmount, color);
                break;
            default:
                ImageGeometry.AddQuad(_list, texture, to, rect, uv, color);
                break;
        }
    }

    private void DrawText(Text text, Rect rect, in ScreenTransform to, Color32 color)
    {
        float unitX = to.AxisX.Length(), unitY = to.AxisY.Length();
        if (unitX == 0 || unitY == 0) return;
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
        }
        layout.Update(text, rect.Width * unitX, rect.Height * unitY, unitY, _measurer);

        var right = to.AxisX / unitX;
        var down = -to.AxisY / unitY;
        var topLeft = to.Apply(rect.XMin, rect.YMax);
        float rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        foreach (ref readonly var line in layout.Lines)
            _list.AddText(new TextRun(line.Text, topLeft + right * line.X + down * line.Y, layout.PixelSize, rotation, color));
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

    // The largest rectangle of the sprite's shape inside the element's, kept at the element's pivot.
    private static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = spriteSize.X / spriteSize.Y;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * pivot.X, Width = w };
        }
        float h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * pivot.Y, Height = h };
    }
}
