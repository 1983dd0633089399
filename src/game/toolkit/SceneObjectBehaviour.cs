using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Base of the toolkit's components. Its creation hook runs once, either when the engine wakes
/// the component or earlier, when an operation needs it before that (a component on an inactive
/// object, or one started by a template while it is being built).
/// </summary>
public class SceneObjectBehaviour : Behaviour
{
    public GameObject? m_gameObject;

    private bool isCreated;

    /// <summary>The scene object, with the creation hook run first when it has not run.</summary>
    public GameObject SceneObject
    {
        get
        {
            EnsureCreated();
            return m_gameObject!;
        }
    }

    public bool IsCreated => isCreated;

    /// <summary>Runs the creation hook unless it has run.</summary>
    public void EnsureCreated()
    {
        if (isCreated) return;
        isCreated = true;
        OnCreated();
    }

    protected override void Awake() => EnsureCreated();

    // A reused copy runs its creation hook again, as a new one would.
    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        isCreated = false;
        m_gameObject = null;
    }

    /// <summary>The creation hook; overrides call the base first.</summary>
    protected virtual void OnCreated() => m_gameObject = GameObject;
}
