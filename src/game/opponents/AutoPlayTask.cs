namespace BrickDuel.Game.Opponents;

/// <summary>
/// One thing the autoplayer knows how to do with the pointer: play the player's turn, and later
/// the menus' buttons. The autoplayer asks its tasks in order, when none is running, whether one
/// wants to start, then steps that one every frame until it says it is done.
/// </summary>
public abstract class AutoPlayTask
{
    /// <summary>Asked every frame while no task runs; true starts this task now.</summary>
    public abstract bool IsWanted();

    /// <summary>The task starts.</summary>
    public abstract void Begin(AutoPlayer auto);

    /// <summary>One frame of the task, with the frame's scaled seconds; false when it is done.</summary>
    public abstract bool Step(AutoPlayer auto, float deltaTime);

    /// <summary>The task is cut short (the autoplayer goes); the pointer is released for it.</summary>
    public virtual void Abort(AutoPlayer auto) { }
}
