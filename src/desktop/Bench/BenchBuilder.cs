/*
 * Creates the objects of a scene in code: a camera, a canvas, interface elements and world
 * sprites. AddImage and AddLabel both go through AddElement, which makes the sized and placed
 * child, and then add their own component to it. The component is returned so that the caller can
 * adjust it or use it as the parent of further elements.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>Shorthands the built-in scenes are put together with. Interface positions are canvas units from the parent's centre.</summary>
internal static class BenchBuilder
{
    public static Camera AddCamera(Color background, float depthCue = 0f)
    {
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        // Set back along z from the plane at 0; BusyScene's board lies on that plane and its
        // orbits are centred at -1, between the two.
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.DepthCue = depthCue;
        return camera;
    }

    /// <summary>A canvas over every camera, of the usual 1024 × 2048 reference size.</summary>
    public static Canvas AddOverlay(int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform AddElement(Component parent, string name, Vector2 size, Vector2 position)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent.Transform).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image AddImage(Component parent, string name, Sprite? sprite, Color color, Vector2 size, Vector2 position)
    {
        var image = AddElement(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // A sprite with a border, such as the bench panel with 16 on each side, is sliced; the dot
        // or a null sprite keeps the default type. Callers may still set another type afterwards.
        if (sprite is not null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text AddLabel(Component parent, string text, float fontSize, Color color, Vector2 size, Vector2 position)
    {
        // The text also serves as the object's name.
        var label = AddElement(parent, text, size, position).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    public static SpriteRenderer AddSprite(Transform? parent, string name, Sprite sprite, Vector3 position, float scale = 1f)
    {
        var go = GameObject.Create(name, parent, position);
        // Scales x and y only: a 64-pixel brick at 64 pixels per unit and scale 0.44 is 0.44 units
        // wide.
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
