/*
 * Sets up a headless engine with a single scene and turns its current state into a draw list that
 * tests can inspect. The constructor registers the caller's build action as a scene, boots the
 * host, runs one frame and creates the composer; Compose then fills List from the engine. The
 * static helpers create cameras, canvases, elements and sprites, and are meant to be called where
 * an engine is running, as in the build action. Dispose shuts down the host.
 */
using System.Numerics;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// A headless engine showing one scene, and the frames it composes. The default screen is the
/// canvas reference size, so that one canvas unit is one pixel.
/// </summary>
public sealed class ComposerScene : IDisposable
{
    public const string Collection = "Engine";
    public const int Width = 1024, Height = 2048;

    public ComposerScene(Action build, ITextMeasurer? measurer = null, int width = Width, int height = Height)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Test", build);
        Host = new HeadlessHost(scenes, screenWidth: width, screenHeight: height);
        Host.Boot();
        // One frame passes before anything is composed, so components created by the scene have
        // had their Start.
        Host.Step();
        Composer = new FrameComposer(measurer ?? new HeadlessTextMeasurer());
    }

    public HeadlessHost Host { get; }

    public FrameComposer Composer { get; }

    public DrawList List { get; } = new();

    /// <summary>
    /// Hands back the same List object on each call, so read a result before composing again. No
    /// frame is advanced here; step the Host first if changes need an update to show.
    /// </summary>
    public DrawList Compose()
    {
        Composer.Compose(Host.Engine, List);
        return List;
    }

    public void Dispose() => Host.Dispose();

    // --- building scenes -------------------------------------------------------------------

    public static Camera AddCamera(string name, float depth = 0, Color? background = null, int cullingMask = -1)
    {
        var go = new GameObject(name);
        // Set back on Z, so that sprites placed around z 0 lie in front of the camera.
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        if (background is { } b) camera.BackgroundColor = b;
        return camera;
    }

    public static Canvas AddCanvas(string name = "Canvas", Camera? camera = null, int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element of this size whose centre sits this far from its parent's centre.</summary>
    public static RectTransform AddElement(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        // The cast relies on CreateUI giving its objects a RectTransform. Anchors and pivot keep
        // their defaults, and the centre-to-centre placement rests on them.
        var rt = (RectTransform)GameObject.CreateUI(name, parent.Transform).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image AddImage(Component parent, string name, Color color, Vector2 size, Vector2 position = default)
    {
        var image = AddElement(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static SpriteRenderer AddSprite(string name, Sprite sprite, Vector3 position, int sortingOrder = 0, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// With the defaults, 100 pixels at 100 pixels per unit make a sprite one world unit wide. The
    /// pivot is nullable because the centre cannot be a default argument, while a plain default
    /// would mean (0, 0).
    /// </summary>
    public static Sprite SolidSprite(string name, int width = 100, int height = 100, Vector4 border = default, float pixelsPerUnit = 100, Vector2? pivot = null)
    {
        var texture = new Texture2D(width, height, name);
        return new Sprite(texture, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, name);
    }
}
