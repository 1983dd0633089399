using System.Numerics;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Render;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// An orthographic camera looking along +z. It sees the objects whose layer is in its culling
/// mask; cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;
    public float Depth { get; set; }
    public int CullingMask { get; set; } = -1;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float NearClipPlane { get; set; } = -1000f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>
    /// How strongly depth shows in this orthographic view. A sprite or mesh renderer whose local z
    /// (relative to its parent) is negative, that is nearer the camera than its parent's plane, is
    /// drawn scaled by 1 + DepthCue × −z about its own position and lifted up the screen by half
    /// that growth in world units (DepthCue × −z × 0.5), so a brick popping out of the board reads
    /// as coming towards the player. Its drawing order stays that of its true depth. Particles,
    /// which live in world space, are drawn flat. 0 (the default) draws everything flat.
    /// </summary>
    public float DepthCue { get; set; }

    /// <summary>The camera tagged "MainCamera" that was enabled first.</summary>
    public static Camera? Main
    {
        get
        {
            var list = Engine.Current?.Render.Cameras;
            if (list is null) return null;
            foreach (var c in list) if (c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => PixelHeight == 0 ? 0f : OrthographicSize * 2f / PixelHeight;

    /// <summary>World to screen pixels (y up from the bottom); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        float upp = UnitsPerPixel;
        if (upp == 0) return Vector3.Zero;
        return new Vector3(local.X / upp + PixelWidth / 2f, local.Y / upp + PixelHeight / 2f, local.Z);
    }

    /// <summary>Screen pixels to world; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float upp = UnitsPerPixel;
        var local = new Vector3((screen.X - PixelWidth / 2f) * upp, (screen.Y - PixelHeight / 2f) * upp, screen.Z);
        return Transform.TransformPoint(local);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(PixelWidth == 0 ? 0 : s.X / PixelWidth, PixelHeight == 0 ? 0 : s.Y / PixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(PixelWidth == 0 ? 0 : screen.X / PixelWidth, PixelHeight == 0 ? 0 : screen.Y / PixelHeight, screen.Z);

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void OnEnable() => Engine.Current?.Render.Cameras.Add(this);

    protected override void OnDisable() => Engine.Current?.Render.Cameras.Remove(this);
}
