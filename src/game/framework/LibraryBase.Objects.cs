using System.Numerics;
using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

// Creating, switching, destroying and arranging objects.
public static partial class LibraryBase
{
    // Below this squared length a scale counts as the zero vector.
    private const float ZeroScaleSquared = 9.9999994e-11f;

    /// <summary>
    /// Instantiates the template at the path under the parent (at the root without one) and returns
    /// the new transform, or nothing for a missing template. Without a position or rotation the
    /// template's own local placement is kept; a given position and rotation are in world space,
    /// a given scale is local and the zero vector means unit scale.
    /// </summary>
    public static Transform? Create(string? path, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null, Vector3? scale = null) =>
        Create(Engine.Current?.Templates.Load(path), parent, position, rotation, scale);

    /// <summary>As above, with the rotation as Euler angles in degrees.</summary>
    public static Transform? Create(string? path, Transform? parent, Vector3 position, Vector3 eulerAngles, Vector3? scale = null) =>
        Create(path, parent, position, Euler.ToQuaternion(eulerAngles), scale);

    public static Transform? Create(Template? template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null, Vector3? scale = null)
    {
        var engine = Engine.Current;
        if (template is null || engine is null) return null;
        // A template that a stage keeps copies of hands one out, placed before it wakes.
        if (Services.ObjectManager.PullPlaced(template, parent, position, rotation) is { } copy)
        {
            if (scale is { } size) copy.Transform.LocalScale = size.LengthSquared() < ZeroScaleSquared ? Vector3.One : size;
            return copy.Transform;
        }
        var go = engine.Templates.Instantiate(template, parent);
        if (go is null) return null;
        var t = go.Transform;
        if (rotation is { } r) t.Rotation = r;
        if (position is { } p) t.Position = p;
        if (scale is { } s) t.LocalScale = s.LengthSquared() < ZeroScaleSquared ? Vector3.One : s;
        return t;
    }

    public static Transform? Create(Template? template, Transform? parent, Vector3 position, Vector3 eulerAngles, Vector3? scale = null) =>
        Create(template, parent, position, Euler.ToQuaternion(eulerAngles), scale);

    /// <summary>Settles a pending activation marker as "on", then switches the object on.</summary>
    public static void Active(GameObject? go)
    {
        if (go == null) return;
        var marker = go.GetComponent<EnableBehaviour>();
        if (marker != null)
        {
            marker.isEnable = true;
            marker.Enabled = false;
            EngineObject.Destroy(marker);
        }
        if (!go.ActiveSelf) go.SetActive(true);
    }

    public static void Active(Transform? t) => Active(t == null ? null : t.GameObject);

    public static void Inactive(GameObject? go)
    {
        if (go != null && go.ActiveSelf) go.SetActive(false);
    }

    public static void Inactive(Transform? t) => Inactive(t == null ? null : t.GameObject);

    public static void Inactive(Behaviour? component)
    {
        if (component != null && component.Enabled) component.Enabled = false;
    }

    /// <summary>With inHierarchy, whether the object is active in the hierarchy; otherwise whether it is active itself.</summary>
    public static bool IsActive(GameObject? go, bool inHierarchy)
    {
        if (go == null) return false;
        return inHierarchy ? go.ActiveInHierarchy : go.ActiveSelf;
    }

    public static void Destroy(GameObject? go) => EngineObject.Destroy(go);

    /// <summary>Destroys the component; a transform takes its object with it.</summary>
    public static void Destroy(Component? component)
    {
        if (component is Transform t) EngineObject.Destroy(t.GameObject);
        else EngineObject.Destroy(component);
    }

    /// <summary>Queued form of <see cref="Active(GameObject?)"/>: wParam is an object or a transform.</summary>
    public static void funcActive(object? wParam, object? lParam)
    {
        if (wParam is GameObject go) Active(go);
        else if (wParam is Transform t) Active(t);
    }

    public static void funcInactive(object? wParam, object? lParam)
    {
        if (wParam is GameObject go) Inactive(go);
        else if (wParam is Transform t) Inactive(t);
    }

    /// <summary>Queued form of destruction: wParam is an object or any component.</summary>
    public static void funcDestroy(object? wParam, object? lParam)
    {
        if (wParam is GameObject go) Destroy(go);
        else if (wParam is Component c) Destroy(c);
    }

    /// <summary>Destroys every child; each is detached at once, so the transform has no children afterwards.</summary>
    public static void ChildsDestroy(Transform? t)
    {
        if (t == null) return;
        while (t.ChildCount > 0)
        {
            var child = t.GetChild(t.ChildCount - 1);
            child.SetParent(null);
            EngineObject.Destroy(child.GameObject);
        }
    }

    public static void SetLayer(Transform? t, int layer, bool inflow)
    {
        if (t == null) return;
        t.GameObject.Layer = layer;
        if (!inflow) return;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer, true);
    }

    /// <summary>Orders the children by name (ordinal) with the queue's exchange sort, as sibling order.</summary>
    public static void Sort(Transform? t)
    {
        if (t == null || t.ChildCount < 2) return;
        var children = new Transform[t.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = t.GetChild(i);
        for (int i = 0; i < children.Length - 1; i++)
            for (int j = i + 1; j < children.Length; j++)
                if (string.CompareOrdinal(children[i].GameObject.Name, children[j].GameObject.Name) > 0)
                    (children[i], children[j]) = (children[j], children[i]);
        for (int i = 0; i < children.Length; i++) children[i].SetSiblingIndex(i);
    }

    /// <summary>A new material with the same shader and a copy of every property.</summary>
    public static Material? Instance(Material? material) => material?.Clone();

    public static bool IsDefaulUIMaterial(Material? material) => material is null || material.Name == "Default UI Material";

    public static float GetWidth(RectTransform? rect) => GetSize(rect, 0);

    public static float GetHeight(RectTransform? rect) => GetSize(rect, 1);

    private static float GetSize(RectTransform? rect, int axis)
    {
        if (rect == null) return 0f;
        float min = rect.AnchorMin[axis], max = rect.AnchorMax[axis];
        // Stretched along the axis: as wide as the parent, give or take the size delta.
        if (min != max) return GetSize(rect.Parent as RectTransform, axis) + rect.SizeDelta[axis];
        // Anchored at the origin on both axes: a canvas root, sized by the canvas.
        if (rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.Zero) return CanvasSize(axis);
        float size = rect.SizeDelta[axis];
        return min == 0f ? size : size * rect.LocalScale[axis];
    }

    private static float CanvasSize(int axis)
    {
        var canvas = PlayBehaviourBase.This?.uiCanvas;
        float size = canvas != null && canvas.Transform is RectTransform rt ? rt.Size[axis] : 0f;
        if (size != 0f) return size;
        return axis == 0 ? Screen.Width : Screen.Height;
    }
}
