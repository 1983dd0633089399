namespace BrickDuel.Game.Opponents;

/// <summary>Chooses and schedules the computer's moves.</summary>
public static class ComInterface
{
    /// <summary>Cancels a scheduled move.</summary>
    public static void Clear() { }
}
