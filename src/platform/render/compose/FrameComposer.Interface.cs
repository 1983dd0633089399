using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render.Compose;

// Interfaces: canvases element by element. A graphic's material shader picks the effect of all it
// draws, shadows included; its material's colour does not tint it (a graphic has its own colour).
public sealed partial class FrameComposer
{
    private ScreenTransform _canvasPlane;

    // The scissor in force, in whole screen pixels; null while nothing clips.
    private Rect? _clip;

    // The canvas's pixels per canvas unit, across and up: shadows reach this far per unit.
    private Vector2 _canvasScale;

    // A kept subtree is passed over only when it misses the clip by more than a graphic's own test
    // allows, so rounding in the sums never hides what that test would draw.
    private const float SubtreeMargin = 2f;

    private Rect Screen => new(0, 0, _list.Width, _list.Height);

    private void DrawCanvas(Canvas canvas, in Matrix4x4 worldToScreen)
    {
        // Effect offsets are in canvas units; this plane turns them into pixels.
        _canvasPlane = ScreenTransform.FromMatrix(canvas.Transform.LocalToWorldMatrix * worldToScreen);
        _canvasScale = new Vector2(_canvasPlane.AxisX.Length(), _canvasPlane.AxisY.Length());
        _clip = null;
        DrawElement(canvas.Transform, 1f, worldToScreen, isCanvasRoot: true);
    }

    // Draws an element and its subtree; returns where on the screen they could have drawn.
    private ScreenExtent DrawElement(Transform t, float alpha, in Matrix4x4 worldToScreen, bool isCanvasRoot = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return ScreenExtent.None;
        FindParts(go, out var canvas, out var group, out var graphic, out var mask);
        // A canvas inside a canvas is drawn in its own turn, not twice.
        if (!isCanvasRoot && canvas is { IsActiveAndEnabled: true }) return ScreenExtent.None;
        if (group is { IsActiveAndEnabled: true }) alpha *= group.Alpha;
        // Faded out, it draws nothing now, but it may show again without anything else changing.
        if (alpha <= 0) return ScreenExtent.Everywhere;
        var rt = t as RectTransform;
        var children = t.ChildList;
        bool drawsGraphic = rt is not null && graphic is { IsActiveAndEnabled: true };
        bool masked = rt is not null && mask is { IsActiveAndEnabled: true };
        if (!drawsGraphic && !masked && children.Count == 0) return ScreenExtent.None;

        var toScreen = t.LocalToWorldMatrix * worldToScreen;
        var rect = rt?.Rect ?? default;
        var extent = drawsGraphic ? DrawGraphic(graphic!, rect, alpha, toScreen) : ScreenExtent.None;

        var outer = _clip;
        if (masked)
        {
            // Whatever the children draw stays inside the mask, and a mask outside the clip adds nothing.
            var box = Bounds(ScreenTransform.FromMatrix(toScreen), rect);
            var clip = Intersect(ScreenBounds(box), outer);
            if (clip.Width <= 0 || clip.Height <= 0) return extent.Union(ScreenExtent.Around(box, 0));
            _clip = clip;
            _list.AddScissor(clip);
            for (int i = 0; i < children.Count; i++) DrawElement(children[i], alpha, worldToScreen);
            _clip = outer;
            if (outer is { } restored) _list.AddScissor(restored);
            else _list.AddScissorEnd();
            return extent.Union(ScreenExtent.Around(box, 0));
        }
        if (children.Count == 0) return extent;

        // A child that lay wholly outside the clip, and has not changed or moved since, still does.
        var kept = t.ComposedExtent ??= new SubtreeExtent();
        bool same = kept.Begin(this, toScreen, rect, _canvasScale, children.Count);
        var inForce = _clip ?? Screen;
        var below = ScreenExtent.None;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            int revision = child.DrawRevision;
            if (same && kept.TryGet(i, child, revision, out var passed) && !passed.Meets(inForce, SubtreeMargin))
            {
                below = below.Union(passed);
                continue;
            }
            // Drawing changes nothing of the subtree, so the count read before it still holds.
            var drawn = DrawElement(child, alpha, worldToScreen);
            kept.Set(i, child, revision, drawn);
            below = below.Union(drawn);
        }
        kept.End(children.Count);
        return extent.Union(below);
    }

    // The first live component of each kind the walk asks about, in one pass over the object.
    private static void FindParts(GameObject go, out Canvas? canvas, out CanvasGroup? group, out Graphic? graphic, out RectMask? mask)
    {
        canvas = null;
        group = null;
        graphic = null;
        mask = null;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g: graphic ??= g; break;
                case CanvasGroup g: group ??= g; break;
                case RectMask m: mask ??= m; break;
                case Canvas v: canvas ??= v; break;
            }
        }
    }

    // The whole-pixel box around a screen box, kept within the screen.
    private Rect ScreenBounds(Rect box)
    {
        var screen = new Vector2(_list.Width, _list.Height);
        var min = Vector2.Clamp(Round(box.Min), Vector2.Zero, screen);
        var max = Vector2.Clamp(Round(box.Max), Vector2.Zero, screen);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private static Rect Intersect(Rect inner, Rect? outer)
    {
        if (outer is not { } o) return inner;
        var min = Vector2.Max(inner.Min, o.Min);
        var max = Vector2.Min(inner.Max, o.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    // Draws the graphic unless nothing of it could show; returns where it reaches, drawn or not.
    private ScreenExtent DrawGraphic(Graphic graphic, Rect rect, float alpha, in Matrix4x4 toScreen)
    {
        var to = ScreenTransform.FromMatrix(toScreen);
        TextLayout? layout = null;
        if (graphic is Text text && (layout = LayoutOf(text, rect, to)) is null) return ScreenExtent.None;
        var bounds = layout is null ? Bounds(to, rect) : TextBounds(layout, rect, to);
        float reach = EffectReach(graphic);
        var extent = ScreenExtent.Around(bounds, reach);
        var color = graphic.Color * graphic.Tint;
        color.A *= alpha;
        if (color.A <= 0) return extent;
        // What lies wholly outside the clip (or the screen) would be cut away pixel by pixel.
        if (!Shows(bounds, reach)) return extent;
        _list.Effect = ShaderEffects.Of(graphic.Material);

        var components = graphic.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow { IsActiveAndEnabled: true } effect) continue;
            var effectColor = effect.EffectColor;
            effectColor.A *= color.A;
            var shade = effectColor.ToColor32();
            var d = effect.EffectDistance;
            if (effect is Outline)
            {
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, d.Y)), shade, layout);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, -d.Y)), shade, layout);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(-d.X, d.Y)), shade, layout);
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(-d.X, -d.Y)), shade, layout);
            }
            else
            {
                DrawShape(graphic, rect, to.Shifted(CanvasOffset(d.X, d.Y)), shade, layout);
            }
        }
        DrawShape(graphic, rect, to, color.ToColor32(), layout);
        _list.Effect = DrawEffect.None;
        return extent;
    }

    // How far, in pixels, the graphic's shadows and outlines reach beyond it.
    private float EffectReach(Graphic graphic)
    {
        float reach = 0;
        var components = graphic.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow { IsActiveAndEnabled: true } effect) continue;
            var d = effect.EffectDistance;
            reach = Math.Max(reach, _canvasPlane.AxisX.Length() * MathF.Abs(d.X) + _canvasPlane.AxisY.Length() * MathF.Abs(d.Y));
        }
        return reach;
    }

    // Whether a screen box, grown by a reach, meets the clip in force or, without one, the screen.
    // A pixel is painted only when its centre is covered, so a box touching the edge paints nothing
    // inside; the extra pixel of margin absorbs rounding.
    private bool Shows(Rect bounds, float reach)
    {
        float margin = reach + 1f;
        var clip = _clip ?? Screen;
        return bounds.XMax + margin > clip.XMin && bounds.XMin - margin < clip.XMax
            && bounds.YMax + margin > clip.YMin && bounds.YMin - margin < clip.YMax;
    }

    // The box around a local rectangle's corners on the screen, unrounded and unclamped.
    private static Rect Bounds(in ScreenTransform to, Rect r)
    {
        Vector2 a = to.Apply(r.XMin, r.YMin), b = to.Apply(r.XMin, r.YMax), c = to.Apply(r.XMax, r.YMax), d = to.Apply(r.XMax, r.YMin);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private Vector2 CanvasOffset(float x, float y) => _canvasPlane.AxisX * x + _canvasPlane.AxisY * y;

    private void DrawShape(Graphic graphic, Rect rect, in ScreenTransform to, Color32 color, TextLayout? layout)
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
            case Text when layout is not null:
                DrawText(layout, rect, to, color);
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

        int mark = _list.Mark;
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
        if (sprite?.SolidInset is { } inset && color.A == 255 && _list.Effect == DrawEffect.None
            && image.Type is ImageType.Simple or ImageType.Sliced)
            Occlude(sprite, inset, image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero, rect, to, mark);
    }

    // An opaque image hides what was drawn under its solid middle column and row.
    private void Occlude(Sprite sprite, Vector4 inset, bool sliced, Rect rect, in ScreenTransform to, int mark)
    {
        // Straight on the screen only: a turned image's solid part is no screen rectangle.
        if (to.AxisX.Y != 0 || to.AxisY.X != 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var size = sprite.Rect.Size;
        var border = sliced ? sprite.Border : Vector4.Zero;
        var scale = sliced ? SliceScale(sprite, rect) : new Vector2(rect.Width / size.X, rect.Height / size.Y);
        var clip = _clip ?? Screen;
        var column = Rect.FromMinMax(
            new Vector2(Across(Math.Max(border.X, inset.X), size.X, border.X, border.Z, rect.XMin, rect.XMax, scale.X),
                Across(inset.Y, size.Y, border.Y, border.W, rect.YMin, rect.YMax, scale.Y)),
            new Vector2(Across(size.X - Math.Max(border.Z, inset.Z), size.X, border.X, border.Z, rect.XMin, rect.XMax, scale.X),
                Across(size.Y - inset.W, size.Y, border.Y, border.W, rect.YMin, rect.YMax, scale.Y)));
        var row = Rect.FromMinMax(
            new Vector2(Across(inset.X, size.X, border.X, border.Z, rect.XMin, rect.XMax, scale.X),
                Across(Math.Max(border.Y, inset.Y), size.Y, border.Y, border.W, rect.YMin, rect.YMax, scale.Y)),
            new Vector2(Across(size.X - inset.Z, size.X, border.X, border.Z, rect.XMin, rect.XMax, scale.X),
                Across(size.Y - Math.Max(border.W, inset.W), size.Y, border.Y, border.W, rect.YMin, rect.YMax, scale.Y)));
        if (column.Width > 0 && column.Height > 0) _list.Occlude(Intersect(Bounds(to, column), clip), mark);
        if (row.Width > 0 && row.Height > 0) _list.Occlude(Intersect(Bounds(to, row), clip), mark);
    }

    // Local units per texel of a sliced image's borders, shrunk as the geometry shrinks them when they do not fit.
    private static Vector2 SliceScale(Sprite sprite, Rect rect)
    {
        float s = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        var b = sprite.Border * s;
        float x = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? s * rect.Width / (b.X + b.Z) : s;
        float y = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? s * rect.Height / (b.Y + b.W) : s;
        return new Vector2(x, y);
    }

    // Where a texel coordinate of the sprite lands across the rectangle: borders keep their scale, the middle stretches.
    private static float Across(float texel, float size, float low, float high, float min, float max, float scale)
    {
        if (texel <= low) return min + texel * scale;
        if (texel >= size - high) return max - (size - texel) * scale;
        float from = min + low * scale, to = max - high * scale;
        float span = size - low - high;
        return span <= 0 ? from : from + (texel - low) / span * (to - from);
    }

    // The label's lines laid out for its size on the screen; null when it is squashed flat.
    private TextLayout? LayoutOf(Text text, Rect rect, in ScreenTransform to)
    {
        float unitX = to.AxisX.Length(), unitY = to.AxisY.Length();
        if (unitX == 0 || unitY == 0) return null;
        // Kept on the label rather than looked up: one read instead of a table search each frame.
        var layout = text.ComposedLayout ??= new TextLayout();
        layout.Update(text, rect.Width * unitX, rect.Height * unitY, unitY, _measurer);
        return layout;
    }

    private void DrawText(TextLayout layout, Rect rect, in ScreenTransform to, Color32 color)
    {
        var right = Vector2.Normalize(to.AxisX);
        var down = -Vector2.Normalize(to.AxisY);
        var topLeft = to.Apply(rect.XMin, rect.YMax);
        float rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        foreach (ref readonly var line in layout.Lines)
        {
            var position = topLeft + right * line.X + down * line.Y;
            _list.AddText(new TextRun(line.Text, position, layout.PixelSize, rotation, color), LineBounds(line, position, right, down, layout.PixelSize));
        }
    }

    // The rectangle and every line in it (lines may run past it).
    private static Rect TextBounds(TextLayout layout, Rect rect, in ScreenTransform to)
    {
        var box = Bounds(to, rect);
        var right = Vector2.Normalize(to.AxisX);
        var down = -Vector2.Normalize(to.AxisY);
        var topLeft = to.Apply(rect.XMin, rect.YMax);
        Vector2 min = box.Min, max = box.Max;
        foreach (ref readonly var line in layout.Lines)
        {
            var bounds = LineBounds(line, topLeft + right * line.X + down * line.Y, right, down, layout.PixelSize);
            min = Vector2.Min(min, bounds.Min);
            max = Vector2.Max(max, bounds.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    // A line's box on the screen, with room for glyphs that reach beyond their advance and for the
    // whole-pixel snap of unrotated text.
    private static Rect LineBounds(in TextLine line, Vector2 position, Vector2 right, Vector2 down, float size)
    {
        float overhang = line.Reach + 1f;
        var origin = position - right * overhang - down * overhang;
        var across = right * (line.Width + 2 * overhang);
        var along = down * (size + 2 * overhang);
        var min = Vector2.Min(Vector2.Min(origin, origin + across), Vector2.Min(origin + along, origin + across + along));
        var max = Vector2.Max(Vector2.Max(origin, origin + across), Vector2.Max(origin + along, origin + across + along));
        return Rect.FromMinMax(min, max);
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
