namespace BrickDuel.Game.Framework;

/// <summary>This game's game component.</summary>
public class CGame : GameBehaviour
{
    /// <summary>Read from "FieldIndex" at start-up, −1 before; nothing reads it.</summary>
    public static int fieldIndex = -1;

    public static bool IsPreChallenge => nPreMode == MODE.CHALLENGE;
}
