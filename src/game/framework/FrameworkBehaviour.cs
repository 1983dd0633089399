using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Base of the framework's components: keeps the application component it was created under.
/// Derived classes that override <see cref="Awake"/> call the base first.
/// </summary>
public abstract class FrameworkBehaviour : Behaviour
{
    protected ApplicationBehaviourBase? app;

    protected override void Awake()
    {
        // A component of the application object itself may wake before the application component does.
        app = ApplicationBehaviourBase.This ?? GetComponentInParent<ApplicationBehaviourBase>(true);
    }
}
