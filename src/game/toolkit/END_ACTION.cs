namespace BrickDuel.Game.Toolkit;

/// <summary>What a motion does when it ends.</summary>
public enum END_ACTION
{
    NOTHING = 0,
    COMPONENT_DESTROY = 1,
    DESTROY = 2,

    /// <summary>Given to <see cref="MotionBehaviour.ON"/>: keep the end action already set.</summary>
    END = 3,
}
