using System.Numerics;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Platform.Objects;

/// <summary>A node of the scene graph: a name, a layer, an active switch, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _name;

    // A part of a reusable copy (see Templates.InstantiateReusable) knows the copy's root and what it was built as.
    internal GameObject? ReuseRoot;
    internal IObjectRecycler? Recycler;
    private bool _templateActive;
    private int _templateLayer;
    private string _templateName = "";
    private int _templateComponents;

    public GameObject(string name = "GameObject") : this(name, rect: false) { }

    private GameObject(string name, bool rect)
    {
        _name = name;
        Transform = rect ? new UI.RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        var engine = Engine.Current;
        Scene = engine?.Scenes.CreationScene ?? default;
        _activeInHierarchy = true;
        engine?.OnObjectCreated(this);
    }

    /// <summary>Creates an object whose Transform is a <see cref="UI.RectTransform"/>, for interface elements.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, rect: true);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Creates an object under a Parent, keeping the given local position.</summary>
    public static GameObject Create(string name, Transform? parent, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public override string Name { get => _name; set => _name = value ?? ""; }

    public Transform Transform { get; private set; }

    public Scene Scene { get; internal set; }

    /// <summary>The template this object was instantiated from, when it is the root of one; so that it can be copied.</summary>
    public Template? SourceTemplate { get; internal set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    // The list itself, for walks that run every frame: no interface call per component.
    internal List<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Transform.NoteDrawChange();
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        MarkNotReusable();
        if (component.IsAttached) throw new InvalidOperationException("Component already attached.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one Transform.");
        component.Attach(this);
        _components.Add(component);
        Engine.Current?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>This object first, then its descendants depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>This object first, then each ancestor up to the Root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void OnParentChanged(bool wasRoot)
    {
        var Parent = Transform.Parent;
        if (wasRoot && Parent is not null) Scene.RemoveRoot(this);
        if (Parent is not null)
            SetSceneRecursive(Parent.GameObject.Scene);
        else
            Scene.AddRoot(this);
        RefreshActive();
    }

    private void SetSceneRecursive(Scene s)
    {
        Scene = s;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetSceneRecursive(s);
    }

    internal void MoveToScene(Scene s)
    {
        if (Transform.Parent is not null) return;
        Scene.RemoveRoot(this);
        SetSceneRecursive(s);
        s.AddRoot(this);
    }

    internal void RefreshActive()
    {
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject._activeInHierarchy;
        bool now = _activeSelf && parentActive;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Components first, then children: a Parent is Enabled before its children, as scripts expect.
        Engine.Current?.OnActiveChanged(this, now);
        for (int i = 0; i < _components.Count; i++) _components[i].InternalActiveChanged(now);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    internal void RemoveComponentRecord(Component c) => _components.Remove(c);

    /// <summary>Whether this object is the root of a reusable copy that can still go back to its pool.</summary>
    public bool IsReusable => ReuseRoot == this && Recycler is not null;

    /// <summary>Whether this is a reusable copy waiting in its pool.</summary>
    public bool IsIdle => IsReusable && IsRetired;

    /// <summary>A copy whose made-up parts changed (a part or component destroyed, one added) is not reused.</summary>
    internal void MarkNotReusable()
    {
        if (ReuseRoot is { } root) root.Recycler = null;
    }

    /// <summary>Makes this object and its descendants parts of the reusable copy under <paramref name="root"/>.</summary>
    internal void CaptureTemplateState(GameObject root)
    {
        ReuseRoot = root;
        _templateActive = _activeSelf;
        _templateLayer = Layer;
        _templateName = _name;
        _templateComponents = _components.Count;
        for (int i = 0; i < _components.Count; i++) _components[i].CaptureTemplateState();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CaptureTemplateState(root);
    }

    /// <summary>Whether this part has exactly the components it was built with.</summary>
    internal bool HasTemplateComponents => _components.Count == _templateComponents;

    /// <summary>Back to the built state; the object must be inactive in the hierarchy, so that nothing is told.</summary>
    internal void RestoreTemplateState()
    {
        _activeSelf = _templateActive;
        Layer = _templateLayer;
        _name = _templateName;
        for (int i = 0; i < _components.Count; i++) _components[i].RestoreTemplateState();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ReuseRoot == ReuseRoot) child.RestoreTemplateState();
        }
    }

    public static GameObject? Find(string name) => Engine.Current?.Scenes.FindObject(name);
}
