using System.Numerics;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.UI;

/// <summary>
/// The root of an interface. Its rectangle covers the screen in canvas units, scaled from the
/// reference resolution. With a <see cref="WorldCamera"/> it sits in front of that camera and is
/// drawn with it; without one it is an overlay drawn above every camera, its units in screen pixels
/// times the scale factor.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }
    public Camera? WorldCamera { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(1024, 2048);

    /// <summary>0 scales with the width, 1 with the height, between them a geometric blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsOverlay => WorldCamera is null || !WorldCamera.IsAlive;

    /// <summary>Fits the canvas to the screen; cheap when nothing changed.</summary>
    public void UpdateLayout()
    {
        if (Transform is not RectTransform rt) return;
        float w = Screen.Width, h = Screen.Height;
        if (w <= 0 || h <= 0) return;
        var reference = ReferenceResolution;
        float logW = MathF.Log2(w / reference.X), logH = MathF.Log2(h / reference.Y);
        float scale = MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        ScaleFactor = scale;
        var size = new Vector2(w / scale, h / scale);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero) rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);

        Vector3 position;
        float worldPerUnit;
        if (IsOverlay)
        {
            position = new Vector3(w / 2f, h / 2f, 0);
            worldPerUnit = scale;
        }
        else
        {
            var cam = WorldCamera!;
            position = cam.Transform.Position + new Vector3(0, 0, PlaneDistance);
            worldPerUnit = cam.UnitsPerPixel * scale;
        }
        var worldScale = new Vector3(worldPerUnit, worldPerUnit, worldPerUnit);
        if (rt.LocalScale != worldScale) rt.LocalScale = worldScale;
        if (rt.LocalPosition != position) rt.LocalPosition = position;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A screen point (pixels, y up) in this canvas's world space, on its plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (IsOverlay) return new Vector3(screen, 0);
        var cam = WorldCamera!;
        return cam.ScreenToWorldPoint(new Vector3(screen, PlaneDistance));
    }

    /// <summary>A world point of this canvas on the screen.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (IsOverlay) return new Vector2(world.X, world.Y);
        var s = WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected override void OnEnable()
    {
        Engine.Current?.Render.Canvases.Add(this);
        UpdateLayout();
    }

    protected override void OnDisable() => Engine.Current?.Render.Canvases.Remove(this);
}
