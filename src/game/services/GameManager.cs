using System.Collections;
using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// The library's application object: pause, the one route of the back key (the common screens
/// first, then the game's <see cref="BackButtonAction"/>), the end of the logo screen and quitting.
/// </summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance;
    public static bool pause;
    public static bool PlayedTodayGame;
    public static Action? EndLogoScreenAction;
    public static Action? BackButtonAction;

    public CommonUI? commonUI;

    private DeviceServices? _device;

    /// <summary>Setting it stops game time (0) or lets it run again (1).</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            GameTime.TimeScale = value ? 0f : 1f;
        }
    }

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        PlayedTodayGame = false;
        commonUI = GetComponentInChildren<CommonUI>(true) ?? CommonUI.Instance;
        if (LogoScreen.Instance is { } logo) logo.DeactivateAction += EndLogoScreen;
        _device = Engine.Current?.Device;
        if (_device is not null)
        {
            _device.PauseChanged += OnPause;
            _device.FocusChanged += OnFocus;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickBackButton();
    }

    protected override void OnDestroy()
    {
        if (_device is not null)
        {
            _device.PauseChanged -= OnPause;
            _device.FocusChanged -= OnFocus;
        }
        if (Instance == this) Instance = null;
    }

    // A game left in the background does not run on.
    private static void OnPause(bool paused)
    {
        DeviceManager.Pause = paused;
        Pause = paused;
    }

    private static void OnFocus(bool focus) => DeviceManager.Focus = focus;

    /// <summary>The back key: the common screens take it first; otherwise the game's own step runs.</summary>
    public static void OnClickBackButton()
    {
        var common = Instance?.commonUI ?? CommonUI.Instance;
        if (common != null && common.IsAlive && CommonUI.OnClickBackButton()) return;
        BackButtonAction?.Invoke();
    }

    /// <summary>The logo screen has gone: the sound comes back as the player left it.</summary>
    public static void EndLogoScreen()
    {
        SoundManager.RestoreSoundState();
        EndLogoScreenAction?.Invoke();
    }

    /// <summary>Runs a timed routine on the manager; nothing without one.</summary>
    public static Routine? Run(IEnumerator routine) => Instance?.StartCoroutine(routine);

    /// <summary>Writes what is unsaved, then ends the run.</summary>
    public static void QuitApplication()
    {
        Log.Info("Quit from the game");
        Preferences.Save();
        AppServices.Quit();
    }

    /// <summary>Quitting is always allowed; nothing holds the application open.</summary>
    public static void RunOnStart() { }
}
