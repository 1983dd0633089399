using BrickDuel.Game.Services;
using BrickDuel.Platform;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The game component on the application object, and the game-wide state that survives scene
/// changes: which stage the player is on, the loaded stage scene and the game mode.
/// </summary>
public partial class GameBehaviour : FrameworkBehaviour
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

    public static void SetMode(MODE mode)
    {
        nMode = mode;
        nPreMode = mode;
    }

    /// <summary>The game's part of the start-up, run once.</summary>
    public virtual void Startup() => LibraryBase.Create("RewardInitialize");

    public virtual void ON() { }

    /// <summary>Runs once when the run ends, before preferences are written (the offline reward's clock starts from here).</summary>
    protected virtual void OnApplicationQuit() => Metagame.OfflineReward.Refresh();

    protected override void Awake()
    {
        base.Awake();
        if (Engine.Current is { } engine) engine.Quitting += OnApplicationQuit;
    }

    // The logo stays up through the start-up and goes when the game first runs.
    protected override void Start()
    {
        if (LogoScreen.Instance is { } logo) Destroy(logo.GameObject);
    }

    protected override void OnDestroy()
    {
        if (Engine.Current is { } engine) engine.Quitting -= OnApplicationQuit;
    }
}
