namespace BrickDuel.Game.Framework;

// Moving between the main screen and the stages. (Being built: the transitions come with the scene flow.)
public partial class GameBehaviour
{
    /// <summary>Loads the stage of the current index.</summary>
    public void StageLoad() { }

    /// <summary>Reloads the current stage scene; the flag is not used.</summary>
    public static void StageRestart(bool failed) { }

    /// <summary>Advances the stage index and stores it at once.</summary>
    public static void NextStageIndex() { }

    /// <summary>Unloads the current stage scene when one is loaded.</summary>
    public static void CurrentStageUnload() { }
}
