using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// When the player last used the game and on how many days, and the flags that keep the common
/// screens from asking twice. Every value is a static over the preferences.
/// </summary>
public sealed class AccessManager : Behaviour
{
    public const string LAST_ACCESS = "LastAccess";
    public const string ACCESS_DAY_NUM = "AccessDayNum";
    public const string ACCESS_DAY_IN_ROW_NUM = "AccessDayInRowNum";
    public const string FIRST_ACCESS = "FirstAccess";
    public const string RATE_APP = "RateApp";
    public const string TODAY_RATE_APP = "TodayRateApp";
    public const string SOCIAL = "Social";

    public static AccessManager? Instance;

    /// <summary>From the stored last access to the creation of the manager.</summary>
    public static TimeSpan OfflineTime;

    private bool _enabledOnce;
    private DeviceServices? _device;
    private Engine? _engine;

    /// <summary>The moment the game was last left; now when it never was.</summary>
    public static DateTime LastAccess
    {
        get => StoredDate.TryRead(Preferences.GetString(LAST_ACCESS, ""), out var moment) ? moment : WallTime.Now;
        set => Preferences.SetString(LAST_ACCESS, StoredDate.Write(value));
    }

    public static int AccessDayNum
    {
        get => Preferences.GetInt(ACCESS_DAY_NUM, 0);
        set => Preferences.SetInt(ACCESS_DAY_NUM, value);
    }

    public static int AccessDayInRowNum
    {
        get => Preferences.GetInt(ACCESS_DAY_IN_ROW_NUM, 1);
        set => Preferences.SetInt(ACCESS_DAY_IN_ROW_NUM, value);
    }

    public static bool FirstAccess { get => Flag(FIRST_ACCESS, 1); set => Flag(FIRST_ACCESS, value); }
    public static bool RateApp { get => Flag(RATE_APP, 0); set => Flag(RATE_APP, value); }
    public static bool TodayRateApp { get => Flag(TODAY_RATE_APP, 0); set => Flag(TODAY_RATE_APP, value); }
    public static bool Social { get => Flag(SOCIAL, 0); set => Flag(SOCIAL, value); }

    private static bool Flag(string key, int absent) => Preferences.GetInt(key, absent) != 0;

    private static void Flag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        OfflineTime = WallTime.Now - LastAccess;
        _engine = Engine.Current;
        _device = _engine?.Device;
        if (_device is not null) _device.FocusChanged += OnFocus;
        if (_engine is not null) _engine.Quitting += Leave;
    }

    protected override void OnEnable()
    {
        if (Instance != this || _enabledOnce) return;
        _enabledOnce = true;
        if (WallTime.Now.Date > LastAccess)
        {
            AccessDayNum++;
            TodayRateApp = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_device is not null) _device.FocusChanged -= OnFocus;
        if (_engine is not null) _engine.Quitting -= Leave;
        if (Instance == this) Instance = null;
    }

    private static void OnFocus(bool focus)
    {
        if (!focus) Leave();
    }

    // Quitting counts as leaving too: a run closed with the focus still on it would otherwise let
    // the next start on the same day count that day again.
    private static void Leave() => LastAccess = WallTime.Now;
}
