using System.Collections;
using System.Reflection;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Scenes;

/// <summary>
/// Gives a freshly built copy of an object the state its original has now. The copy was built by
/// the original's own template, so its wiring (button handlers, closures of the builder) is its
/// own; what is carried over is what a template sets and play changes: each object's name, active
/// flag and placement, a behaviour's enabled flag, the settable properties of the engine's own
/// components and the public fields of the game's. A reference into the original's hierarchy
/// becomes the copy's counterpart; one to anything outside stays as it is. Delegates and other
/// objects (dictionaries, records of callbacks) stay as the copy's builder made them. A child the
/// original was given at run time has no template to build it by and is left out; a component
/// it was given is added to the copy when its type can be made without arguments.
/// </summary>
internal static class ObjectCopy
{
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    public static void Apply(GameObject from, GameObject to)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        Pair(from, to, map);
        var pairs = new List<(EngineObject From, EngineObject To)>(map.Count);
        foreach (var (source, copy) in map) pairs.Add((source, copy));
        foreach (var (source, copy) in pairs)
        {
            switch (source)
            {
                case GameObject go:
                    var target = (GameObject)copy;
                    target.Name = go.Name;
                    target.Layer = go.Layer;
                    target.Tag = go.Tag;
                    if (!ReferenceEquals(go, from)) target.SetActive(go.ActiveSelf);
                    break;
                case Transform t:
                    Place(t, (Transform)copy, ReferenceEquals(t, from.Transform));
                    break;
                case Component c:
                    CopyComponent(c, (Component)copy, map);
                    break;
            }
        }
        // The root last: an inactive original makes an inactive copy, whose children were set up above.
        to.SetActive(from.ActiveSelf);
    }

    // Objects pair up by their place among their siblings when the names agree, else by name;
    // components by their order among those of the same type.
    private static void Pair(GameObject from, GameObject to, Dictionary<EngineObject, EngineObject> map)
    {
        map[from] = to;
        map[from.Transform] = to.Transform;
        var taken = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var c in from.Components)
        {
            if (c is Transform) continue;
            Component? match = null;
            foreach (var candidate in to.Components)
                if (candidate.GetType() == c.GetType() && !taken.Contains(candidate))
                {
                    match = candidate;
                    break;
                }
            // A component the original was given at run time.
            if (match is null && c.GetType().GetConstructor(Type.EmptyTypes) is { } make)
                match = to.AddComponent((Component)make.Invoke(null));
            if (match is null) continue;
            taken.Add(match);
            map[c] = match;
        }

        var used = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < from.Transform.ChildCount; i++)
        {
            var child = from.Transform.GetChild(i);
            Transform? match = i < to.Transform.ChildCount && to.Transform.GetChild(i).GameObject.Name == child.GameObject.Name
                ? to.Transform.GetChild(i)
                : null;
            if (match is null || used.Contains(match))
            {
                match = null;
                for (int k = 0; k < to.Transform.ChildCount && match is null; k++)
                {
                    var candidate = to.Transform.GetChild(k);
                    if (!used.Contains(candidate) && candidate.GameObject.Name == child.GameObject.Name) match = candidate;
                }
            }
            if (match is null) continue;
            used.Add(match);
            Pair(child.GameObject, match.GameObject, map);
        }
    }

    private static void Place(Transform from, Transform to, bool root)
    {
        if (from is RectTransform a && to is RectTransform b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.SizeDelta = a.SizeDelta;
            b.AnchoredPosition = a.AnchoredPosition;
        }
        else if (!root)
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void CopyComponent(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is Behaviour fb && to is Behaviour tb) tb.Enabled = fb.Enabled;
        var (properties, fields) = Members(from.GetType());
        foreach (var p in properties)
            if (Carry(p.GetValue(from), p.PropertyType, map, out var value)) p.SetValue(to, value);
        foreach (var f in fields)
        {
            var current = f.GetValue(from);
            // A list the copy's builder made stays that list and takes the original's items.
            if (!f.FieldType.IsArray && current is IList items && f.GetValue(to) is IList own && !ReferenceEquals(items, own))
            {
                if (!CanCarryItems(f.FieldType)) continue;
                own.Clear();
                foreach (var item in items) own.Add(Remap(item, map));
                continue;
            }
            if (f.IsInitOnly) continue;
            if (Carry(current, f.FieldType, map, out var value)) f.SetValue(to, value);
        }
    }

    private static readonly Dictionary<Type, (PropertyInfo[], FieldInfo[])> s_members = [];

    // What is carried over for a type: the engine's components by their settable properties, the
    // game's by their public fields, from the type itself down to the engine's base classes.
    private static (PropertyInfo[], FieldInfo[]) Members(Type component)
    {
        lock (s_members)
        {
            if (s_members.TryGetValue(component, out var known)) return known;
            var properties = new List<PropertyInfo>();
            var fields = new List<FieldInfo>();
            for (var type = component; type is not null && type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType)
            {
                const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
                if (type.Assembly == EngineAssembly)
                {
                    foreach (var p in type.GetProperties(Declared))
                        if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true }) properties.Add(p);
                }
                else
                {
                    fields.AddRange(type.GetFields(Declared));
                }
            }
            known = ([.. properties], [.. fields]);
            s_members[component] = known;
            return known;
        }
    }

    // Values a copy can share or point at its own counterpart of; false leaves the copy's own value.
    private static bool Carry(object? value, Type type, Dictionary<EngineObject, EngineObject> map, out object? carried)
    {
        carried = null;
        if (value is null) return !type.IsValueType && !typeof(Delegate).IsAssignableFrom(type);
        if (value is Array array)
        {
            if (!CanCarryItems(array.GetType())) return false;
            var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
            carried = copy;
            return true;
        }
        if (value is EngineObject or string || IsPlain(value.GetType()) || value is Template || IsAsset(value))
        {
            carried = Remap(value, map);
            return true;
        }
        return false;
    }

    private static bool CanCarryItems(Type collection)
    {
        var item = collection.IsArray ? collection.GetElementType() : collection.IsGenericType ? collection.GetGenericArguments()[0] : null;
        return item is not null && (IsPlain(item) || item == typeof(string) || typeof(EngineObject).IsAssignableFrom(item));
    }

    // A value that holds no reference (numbers, vectors, colours, enumerations) is simply copied;
    // one holding a handler or an object would tie the copy to what the original holds.
    private static bool IsPlain(Type type)
    {
        if (!type.IsValueType) return false;
        if (type.IsPrimitive || type.IsEnum) return true;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (f.FieldType != type && !IsPlain(f.FieldType)) return false;
        return true;
    }

    // Textures, sprites, fonts and materials are shared by every copy, as a loaded asset is.
    private static bool IsAsset(object value) => value.GetType().Assembly == EngineAssembly && value is not Component && value is not Delegate;

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map) =>
        value is EngineObject e && map.TryGetValue(e, out var counterpart) ? counterpart : value;
}
