/*
 * Creates objects from a path or template under a resolved parent. Canvases are read from the live
 * play holder on each call, so canvas-based creation returns null while no holder exists.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>Creates interface objects from templates on the two canvases of "MainUI".</summary>
public static class MainUI
{
    public static Canvas? Canvas => PlayBehaviour.This?.uiCanvas;

    public static Canvas? Fore => PlayBehaviour.This?.foreCanvas;

    /// <summary>
    /// The cast picks the canvas overload; a bare null would fit the Transform one equally.
    /// </summary>
    public static Transform? Create(string? path) => Create(path, (Canvas?)null);

    public static Transform? Create(string? path, Canvas? canvas)
    {
        // A null canvas, even an unset Fore, falls back to the interface canvas.
        var parent = canvas ?? Canvas;
        return parent is null ? null : Create(path, parent.Transform);
    }

    public static Transform? Create(string? path, Transform? parent)
    {
        if (string.IsNullOrEmpty(path) || parent is null) return null;
        return LibraryBase.Create(path, parent);
    }

    public static Transform? Create(Template? template, Transform? parent)
    {
        if (template is null || parent is null) return null;
        return LibraryBase.Create(template, parent);
    }

    /// <summary>
    /// Parents to the interface canvas; a failed creation returns null unmoved.
    /// </summary>
    public static Transform? Create(float x, float y, float z, string? path)
    {
        var t = Create(path);
        if (t is not null) t.Position = new Vector3(x, y, z);
        return t;
    }
}
