namespace BrickDuel.Platform.Objects;

/// <summary>A piece of data or behaviour attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override string Name { get => _gameObject?.Name ?? ""; set { if (_gameObject is not null) _gameObject.Name = value; } }

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal bool IsAttached => _gameObject is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs once, when the object is first active after the component was added.</summary>
    internal virtual void InternalAwake() { }

    /// <summary>Called while the object is being destroyed, before it is detached.</summary>
    internal virtual void InternalDestroy() { }

    /// <summary>Follows the object's active-in-hierarchy state.</summary>
    internal virtual void InternalActiveChanged(bool active) { }

    /// <summary>
    /// A reusable copy has just been built: remember whatever later use may change, so that
    /// <see cref="RestoreTemplateState"/> can make the component as it was built. Overrides call the base.
    /// </summary>
    protected internal virtual void CaptureTemplateState() { }

    /// <summary>The reusable copy goes back to its pool: put back what was captured. Overrides call the base.</summary>
    protected internal virtual void RestoreTemplateState() { }
}
