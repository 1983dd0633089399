using System.Globalization;
using System.Numerics;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>
/// The common screens over everything: the logo, a dimming blind, the caution, internet caution,
/// exit and rating dialogs, and the host of the library's panels. The back key comes here first.
/// </summary>
public sealed class CommonUI : Behaviour
{
    public const string AD_CAUTION_HEAD = "Is there no advertising?";
    public const string AD_CAUTION_BODY = "Sorry, Ad inventory is missing";
    public const string FORCE_UPDATE_HEAD = "New version available";
    public const string FORCE_UPDATE_BODY = "Please, update app to new version";
    public const string EXIT_HEAD = "Quit {0}?";
    public const string EXIT_BODY = "Would you like to quit the game?";
    public const string EXIT_SHOWN_LOG = "Exit question shown";
    public const string EXIT_CLOSED_LOG = "Exit question closed";

    public static CommonUI? Instance;
    public static Camera? mainCamera;

    public Canvas? canvas;
    public Canvas? canvasScaler;
    public RectTransform? rectTrans;
    public RectTransform? canvasPosReference;
    public GameObject? blind;
    public LogoScreen? logoScreen;
    public readonly List<GameObject> preloadObjects = [];
    public CautionScreen? cautionScreen;
    public CautionScreen? internetCautionScreen;
    public RateAppScreen? rateAppScreen;
    public CautionScreen? exitScreen;
    public BaseUI? baseUI;
    public bool useCameraSpace = true;

    private bool _enabledOnce;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        canvas = GetComponent<Canvas>();
        canvasScaler = canvas;
        rectTrans = Transform as RectTransform;
        logoScreen ??= GetComponentInChildren<LogoScreen>(true);
        if (logoScreen != null) logoScreen.GameObject.SetActive(true);
        foreach (var go in preloadObjects) go.SetActive(true);
        if (blind != null) blind.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Instance != this || _enabledOnce) return;
        _enabledOnce = true;
        foreach (var go in preloadObjects) go.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void ShowBlind()
    {
        if (Instance?.blind is { } b) b.SetActive(true);
    }

    public static void HideBlind()
    {
        if (Instance?.blind is { } b) b.SetActive(false);
    }

    public static void ShowCautionScreen(string head, string body) =>
        Instance?.cautionScreen?.Show(head, body, null, null, false);

    /// <summary>Says that no advertisement is in stock; only worth saying when the network is there.</summary>
    public static void ShowAdCautionScreen()
    {
        if (DeviceManager.InternetEnabled) Instance?.cautionScreen?.Show(AD_CAUTION_HEAD, AD_CAUTION_BODY, null, null, false);
    }

    /// <summary>The internet caution with the texts of its template.</summary>
    public static void ShowInternetCautionScreen() => Instance?.internetCautionScreen?.Show(null, null);

    /// <summary>OK opens the store page and the dialog comes straight back: this version may not go on.</summary>
    public static void ShowForceUpdateScreen() =>
        Instance?.cautionScreen?.Show(FORCE_UPDATE_HEAD, FORCE_UPDATE_BODY, () =>
        {
            PublishManager.OpenProductPage();
            ShowForceUpdateScreen();
        }, null, false);

    public static void ShowRateAppScreen(Action? notNowAction) => Instance?.rateAppScreen?.Show(notNowAction);

    /// <summary>Asks whether to quit; OK quits with everything saved, the other button just closes.</summary>
    public static void ShowExitScreen()
    {
        if (Instance?.exitScreen is not { } exit) return;
        exit.Show(ExitHead(), EXIT_BODY, GameManager.QuitApplication, () => Log.Info(EXIT_CLOSED_LOG), true);
        Log.Info(EXIT_SHOWN_LOG);
    }

    public static string ExitHead() => string.Format(CultureInfo.InvariantCulture, EXIT_HEAD, AppServices.ProductName);

    /// <summary>
    /// The back key: OK on the internet caution, else OK on the caution, else the rating dialog's
    /// step back. False when none of them is open.
    /// </summary>
    public static bool OnClickBackButton()
    {
        var ui = Instance;
        if (ui == null) return false;
        if (IsOpen(ui.internetCautionScreen))
        {
            ui.internetCautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsOpen(ui.cautionScreen))
        {
            ui.cautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsOpen(ui.rateAppScreen))
        {
            ui.rateAppScreen!.OnClickBackButton();
            return true;
        }
        return false;
    }

    private static bool IsOpen(Behaviour? screen) => screen != null && screen.IsAlive && screen.GameObject.ActiveSelf;

    // --- positions --------------------------------------------------------------------------

    public static Camera? MainCamera => mainCamera != null && mainCamera.IsAlive ? mainCamera : mainCamera = Camera.Main;

    /// <summary>The canvas's height for the reference width: taller screens have taller canvases.</summary>
    public static float CanvasHeight
    {
        get
        {
            var c = Instance?.canvas;
            if (c is null || Screen.Width <= 0) return 0f;
            return c.ReferenceResolution.X * Screen.Height / Screen.Width;
        }
    }

    public static Vector2 Size => Instance?.rectTrans?.Size ?? Vector2.Zero;

    public static Vector2 RectSize => Size;

    public static Canvas? CanvasScaler => Instance?.canvasScaler;

    public static Vector2 GetScreenPosByCanvasPos(Vector2 canvasPos)
    {
        var c = Instance?.canvas;
        if (c is null) return Vector2.Zero;
        c.UpdateLayout();
        return c.WorldToScreen(c.Transform.TransformPoint(new Vector3(canvasPos, 0)));
    }

    public static Vector2 GetCanvasPosByScreenPos(Vector2 screen)
    {
        var c = Instance?.canvas;
        if (c is null) return Vector2.Zero;
        c.UpdateLayout();
        var local = c.Transform.InverseTransformPoint(c.ScreenToWorld(screen));
        return new Vector2(local.X, local.Y);
    }

    public static Vector2 WorldToCanvasPos(Vector3 world)
    {
        var cam = MainCamera;
        if (cam is null) return Vector2.Zero;
        var screen = cam.WorldToScreenPoint(world);
        return GetCanvasPosByScreenPos(new Vector2(screen.X, screen.Y));
    }

    public static Vector3 CanvasToWorldPos(Vector2 canvasPos)
    {
        var cam = MainCamera;
        return cam is null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(GetScreenPosByCanvasPos(canvasPos), 0));
    }

    /// <summary>A canvas position of the reference layout scaled to this screen's canvas.</summary>
    public static Vector2 GetStandardCanvasPos(Vector2 reference)
    {
        var c = Instance?.canvas;
        if (c is null || c.ReferenceResolution.Y <= 0) return reference;
        return new Vector2(reference.X, reference.Y * CanvasHeight / c.ReferenceResolution.Y);
    }
}
