using BrickDuel.Platform;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The game component on the application object, and the game-wide state that survives scene
/// changes: which stage the player is on, the loaded stage scene and the game mode.
/// </summary>
public class GameBehaviour : FrameworkBehaviour
{
    /// <summary>Zero-based stage the player is on, −1 until loaded; it keeps counting past the last stage.</summary>
    public static int stageIndex = -1;

    public static int challengeIndex = -1;

    /// <summary>The loaded stage scene; empty when none.</summary>
    public static Scene currentStage;

    public static MODE nMode = MODE.NOTHING;
    public static MODE nPreMode = MODE.NOTHING;

    /// <summary>The scene name of the stage last loaded by name.</summary>
    public string m_currentStageName = "";

    private bool isQuit;

    public static void SetMode(MODE mode)
    {
        nMode = mode;
        nPreMode = mode;
    }

    /// <summary>The game's part of the start-up, run once.</summary>
    public virtual void Startup() => LibraryBase.Create("RewardInitialize");

    public virtual void ON() { }

    /// <summary>
    /// Runs once when the application is asked to quit, before the run ends (the offline reward's
    /// clock starts from here). Overrides of <see cref="LateUpdate"/> call the base, which watches for it.
    /// </summary>
    protected virtual void OnApplicationQuit() { }

    // The host ends the run after the frame in which quitting was requested.
    protected override void LateUpdate()
    {
        if (isQuit || Engine.Current is not { Device.QuitRequested: true }) return;
        isQuit = true;
        OnApplicationQuit();
    }
}
