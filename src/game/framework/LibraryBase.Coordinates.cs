using System.Numerics;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

// Conversions between screen, world, viewport and canvas points; zeros without a camera or canvas.
public static partial class LibraryBase
{
    private static Canvas? UICanvas => PlayBehaviourBase.This?.uiCanvas;

    /// <summary>The point on the canvas's plane under a screen point (pixels, y up).</summary>
    public static Vector3 ScreenToCanvasPoint(Canvas? canvas, Vector2 screen)
    {
        if (canvas == null) return Vector3.Zero;
        var p = canvas.ScreenToWorld(screen);
        return new Vector3(Finite(p.X), Finite(p.Y), Finite(p.Z));
    }

    public static Vector3 ScreenToCanvasPoint(Vector2 screen) => ScreenToCanvasPoint(UICanvas, screen);

    /// <summary>Where a world point seen by the camera appears on the canvas.</summary>
    public static Vector3 WorldToCanvasPoint(Camera? camera, Canvas? canvas, Vector3 world)
    {
        if (camera == null || canvas == null) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(world);
        return ScreenToCanvasPoint(canvas, new Vector2(screen.X, screen.Y));
    }

    public static Vector3 WorldToCanvasPoint(Vector3 world) => WorldToCanvasPoint(Framework.Camera, UICanvas, world);

    /// <summary>
    /// The world point the camera shows under a point of the canvas, on the camera's plane through
    /// the world origin (where the board lies).
    /// </summary>
    public static Vector3 CanvasToWorldPoint(Camera? camera, Canvas? canvas, Vector3 canvasPoint)
    {
        if (camera == null || canvas == null) return Vector3.Zero;
        var screen = canvas.WorldToScreen(canvasPoint);
        float depth = camera.Transform.InverseTransformPoint(Vector3.Zero).Z;
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    public static Vector3 CanvasToWorldPoint(Vector3 canvasPoint) => CanvasToWorldPoint(Framework.Camera, UICanvas, canvasPoint);

    public static Vector2 CanvasToScreenPoint(Canvas? canvas, Vector3 canvasPoint) =>
        canvas == null ? Vector2.Zero : canvas.WorldToScreen(canvasPoint);

    public static Vector3 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera == null ? Vector3.Zero : camera.WorldToScreenPoint(world);

    public static Vector3 ScreenToWorldPoint(Camera? camera, Vector3 screen) =>
        camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(screen);

    public static Vector3 WorldToViewportPoint(Camera? camera, Vector3 world) =>
        camera == null ? Vector3.Zero : camera.WorldToViewportPoint(world);

    public static Vector3 ViewportToWorldPoint(Camera? camera, Vector3 viewport) =>
        camera == null ? Vector3.Zero : camera.ViewportToWorldPoint(viewport);

    private static float Finite(float value) => float.IsInfinity(value) ? 0f : value;
}
