/*
 * Switches the running phase: a valid request closes and destroys the old component before the new
 * one is created, while a null, abstract or unrelated type returns null and leaves the current
 * phase running.
 */
namespace BrickDuel.Game.Framework;

/// <summary>Holds at most one phase component on the application object.</summary>
public class CPhase : FrameworkBehaviour
{
    public PhaseBehaviour? m_behaviour;

    public PhaseBehaviour? ON(Type? phase)
    {
        if (phase is null || !typeof(PhaseBehaviour).IsAssignableFrom(phase) || phase.IsAbstract) return null;
        Reset();
        var owner = ApplicationBehaviourBase.This?.GameObject ?? GameObject;
        m_behaviour = (PhaseBehaviour)Activator.CreateInstance(phase)!;
        owner.AddComponent(m_behaviour);
        return m_behaviour;
    }

    public T? ON<T>() where T : PhaseBehaviour, new() => ON(typeof(T)) as T;

    public void Reset()
    {
        if (m_behaviour is null) return;
        // Close comes first, while the component is still held.
        m_behaviour.Close();
        Destroy(m_behaviour);
        m_behaviour = null;
    }
}
