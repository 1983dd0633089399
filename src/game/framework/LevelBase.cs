namespace BrickDuel.Game.Framework;

/// <summary>The level table: the stage scenes in play order.</summary>
public class LevelBase
{
    protected LevelBase() { }

    /// <summary>Fills the table once at start-up.</summary>
    public static void Initialize()
    {
    }
}
