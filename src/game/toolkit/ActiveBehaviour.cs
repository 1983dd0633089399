namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Tells its subclasses when it becomes live and when it stops, once per change:
/// <see cref="OnActive"/> on enabling, <see cref="OnInactive"/> on disabling.
/// </summary>
public class ActiveBehaviour : TransformBehaviour
{
    public bool isActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        isActive = !GameObject.ActiveInHierarchy;
    }

    protected override void OnEnable()
    {
        if (isActive) return;
        isActive = true;
        OnActive();
    }

    protected override void OnDisable()
    {
        if (!isActive) return;
        isActive = false;
        OnInactive();
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        isActive = false;
    }

    protected virtual void OnActive() { }

    protected virtual void OnInactive() { }
}
