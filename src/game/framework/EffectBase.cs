using System.Numerics;
using System.Runtime.CompilerServices;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Creates visual effects from templates and keeps every live one, so that a new stage can remove
/// them all. Each form returns the new effect's transform, or nothing when the template or the
/// parent is missing or the creation was put off by a delay.
/// </summary>
public static class EffectBase
{
    public static readonly List<EffectBehaviour> Effects = new(256);

    public static Transform? ON(Transform? parent, Template? template, float delay)
    {
        if (delay > 0)
        {
            MessageQueue.ON(funcON, parent, template, delay, 0);
            return null;
        }
        if (parent == null || template is null) return null;
        return Initialize(LibraryBase.Create(template, parent), template);
    }

    public static Transform? ON(Transform? parent, string? path, float delay)
    {
        if (delay > 0)
        {
            MessageQueue.ON(funcON, parent, path, delay, 0);
            return null;
        }
        return ON(parent, Load(path), 0f);
    }

    public static Transform? ON(float x, float y, float z, Template? template) =>
        Initialize(LibraryBase.Create(template, null, new Vector3(x, y, z)), template);

    /// <summary>The form the game uses: at a world position, created at the root.</summary>
    public static Transform? ON(float x, float y, float z, string? path, float delay)
    {
        if (delay > 0)
        {
            MessageQueue.ON(funcON, Box(new Vector3(x, y, z)), path, delay, 0);
            return null;
        }
        return ON(x, y, z, Load(path));
    }

    // Boxed positions of deferred effects, kept for the next ones once their call has run: a
    // released block defers a sparkle for each of its bricks.
    private static readonly Stack<object> s_boxes = new(32);
    private static readonly HashSet<object> s_ownBoxes = new(32, ReferenceEqualityComparer.Instance);

    private static object Box(Vector3 position)
    {
        if (!s_boxes.TryPop(out var box))
        {
            box = position;
            s_ownBoxes.Add(box);
            return box;
        }
        Unsafe.Unbox<Vector3>(box) = position;
        return box;
    }

    public static Transform? ON(Transform? parent, float x, float y, float z, Vector3 eulerAngles, string? path) =>
        parent == null ? null : Initialize(LibraryBase.Create(path, parent, new Vector3(x, y, z), eulerAngles), path);

    public static Transform? ON(Transform? parent, float x, float y, float z, string? path) =>
        parent == null ? null : Initialize(LibraryBase.Create(path, parent, new Vector3(x, y, z)), path);

    public static Transform? ON(float x, float y, float z, Vector3 eulerAngles, string? path) =>
        Initialize(LibraryBase.Create(path, null, new Vector3(x, y, z), eulerAngles), path);

    public static Transform? ON(Transform? parent, string? path, Vector3 position, Quaternion rotation, Vector3 scale) =>
        parent == null ? null : Initialize(LibraryBase.Create(path, parent, position, rotation, scale), path);

    /// <summary>
    /// The deferred form: a parent transform or a boxed world position, with a template or a path;
    /// anything else does nothing.
    /// </summary>
    public static void funcON(object? wParam, object? lParam)
    {
        var template = lParam as Template ?? (lParam is string path ? Load(path) : null);
        // Only a box made here goes back for reuse; one that came from elsewhere stays its owner's.
        if (wParam is Vector3 && s_ownBoxes.Contains(wParam)) s_boxes.Push(wParam);
        if (template is null) return;
        if (wParam is Transform parent) ON(parent, template, 0f);
        else if (wParam is Vector3 at) ON(at.X, at.Y, at.Z, template);
    }

    /// <summary>Registers an object made elsewhere as an effect, marking it when it has no marker.</summary>
    public static Transform? Initialize(Transform? transform, object? origin)
    {
        if (transform == null) return null;
        var marker = transform.GetComponent<EffectBehaviour>() ?? transform.GameObject.AddComponent<EffectBehaviour>();
        marker.origin ??= origin;
        if (!Effects.Contains(marker)) Effects.Add(marker);
        return transform;
    }

    /// <summary>Destroys every registered effect; effects still waiting in the queue are not touched.</summary>
    public static void Clear()
    {
        for (int i = 0; i < Effects.Count; i++)
        {
            var effect = Effects[i];
            if (effect != null) EngineObject.Destroy(effect.GameObject);
        }
        Effects.Clear();
    }

    public static void Release(EffectBehaviour? marker)
    {
        if (marker is not null) Effects.Remove(marker);
    }

    private static Template? Load(string? path) => Engine.Current?.Templates.Load(path);
}
