using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The "Main" scene's interface listener: switches between the menu and the play interface and
/// shows the level and score labels. Every static operation does nothing without a listener or
/// without its target.
/// </summary>
public class InterfaceEventListener : InterfaceEventListenerBase
{
    /// <summary>The loading view's template.</summary>
    public const string LOADING_VIEW = ViewLoading.TEMPLATE;

    private static readonly string[] FrameworkScenes = ["Startup", "MainUI", "Main", "LevelMap"];

    public static InterfaceEventListener? This;

    public CanvasBehaviour? m_canvasbehaviour;
    public Text? m_score;
    public GameObject? m_main_screen;
    public GameObject? m_play_screen;
    public Text? m_level;
    public Behaviour? m_previewbehaviour;
    public bool isRematch;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        // The menu may sit on a shared canvas rather than one of the listener's own.
        m_canvasbehaviour ??= GetComponentInChildren<CanvasBehaviour>(true)
            ?? m_main_screen?.GetComponentInParent<CanvasBehaviour>(true);
    }

    protected override void Start()
    {
        // The loading view opens the main view when it goes; without one the main view opens at once.
        ViewLoading.ON();
        if (!ViewLoading.Is()) ViewMain.ON();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(This, this)) This = null;
    }

    public static InterfaceEventListener? Get() => This;

    public static void Main(bool on) => Show(This?.m_main_screen, on);

    public static void Play(bool on) => Show(This?.m_play_screen, on);

    public static void Level(bool on) => Show(This?.m_level?.GameObject, on);

    public static void Level(string? text)
    {
        if (This?.m_level is not { } label) return;
        Show(label.GameObject, true);
        label.Value = text ?? "";
    }

    public static void Score(int value)
    {
        if (This?.m_score is { } label) label.Value = "SCORE " + value;
    }

    public static CanvasBehaviour? Canvas => This?.m_canvasbehaviour;

    public static GameObject? GetPlayScreen() => This?.m_play_screen;

    public static Behaviour? Preview => This?.m_previewbehaviour;

    public static void Rematch(bool on)
    {
        if (This is not null) This.isRematch = on;
    }

    public static bool IsRematch() => This?.isRematch ?? false;

    /// <summary>This game shows no gold on the listener.</summary>
    public static object? Gold() => null;

    public static bool IsFrameworkScene(string? name) => name is not null && Array.IndexOf(FrameworkScenes, name) >= 0;

    private static void Show(GameObject? go, bool on)
    {
        if (on) LibraryBase.Active(go);
        else LibraryBase.Inactive(go);
    }
}
