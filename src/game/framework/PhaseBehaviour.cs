namespace BrickDuel.Game.Framework;

/// <summary>One phase of a flow, held by the application's phase service.</summary>
public abstract class PhaseBehaviour : FrameworkBehaviour
{
    public virtual void Close() { }
}
