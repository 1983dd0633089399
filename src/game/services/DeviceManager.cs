using System.Globalization;
using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// What the game asks of the device: the library's player name and the device's country, the
/// vibration switch, the screen's measurements and class, unit conversions and platform queries.
/// One lives on the application object; its values are statics, so they answer without it too.
/// </summary>
public sealed class DeviceManager : Behaviour
{
    public const string NAME = "Name";
    public const string COUNTRY_NAME = "CountryName";
    public const string USE_VIBRATE = "UseVibrate";
    public const string DEFAULT_NAME = "Player";

    public static DeviceManager? Instance;

    public static int ScreenWidth;
    public static int ScreenHeight;
    public static float ScreenRatio;
    public static float DiagonalInches;

    /// <summary>True during the first frame of the manager only.</summary>
    public static bool ResolutionChanged;

    public static bool Pause;
    public static bool Focus = true;

    private int _createdFrame = -1;

    public static new string Name
    {
        get => Preferences.GetString(NAME, DEFAULT_NAME);
        set => Preferences.SetString(NAME, value ?? "");
    }

    /// <summary>
    /// The English name of the device's country, asked of the locale each time, so a change of
    /// locale shows at once; the manager stores it under "CountryName" at every start.
    /// </summary>
    public static string CountryName
    {
        get => GetCountryName();
        set => Preferences.SetString(COUNTRY_NAME, value ?? "");
    }

    public static bool UseVibrate
    {
        get => Preferences.GetInt(USE_VIBRATE, 1) == 1;
        set => Preferences.SetInt(USE_VIBRATE, value ? 1 : 0);
    }

    // Screen classes by the long side over the short side.
    public static bool IpadScreen => ScreenRatio > 0f && ScreenRatio < 1.45f;
    public static bool GalaxyTabScreen => ScreenRatio >= 1.45f && ScreenRatio < 1.7f;
    public static bool StandardScreen => ScreenRatio >= 1.7f && ScreenRatio < 1.9f;
    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    /// <summary>Whether the network is reachable. Writing asks the device to switch its wireless network.</summary>
    public static bool InternetEnabled
    {
        get => Engine.Current?.Device.IsNetworkReachable ?? false;
        set { if (Engine.Current is { } e) e.Device.IsWifi = value; }
    }

    public static bool Landscape => Screen.Width > Screen.Height;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        Measure(Screen.Width, Screen.Height, Screen.Dpi);
        Screen.NeverSleep = true;
        GameTime.TargetFrameRate = 60;
        CountryName = GetCountryName();
        ResolutionChanged = true;
        _createdFrame = Engine.Current?.Time.FrameCount ?? 0;
    }

    protected override void Update()
    {
        if (ResolutionChanged && (Engine.Current?.Time.FrameCount ?? 0) > _createdFrame) ResolutionChanged = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Takes the screen's pixel size and density: the ratio of its sides and its diagonal.</summary>
    public static void Measure(int width, int height, float dpi)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        int longSide = Math.Max(width, height), shortSide = Math.Min(width, height);
        ScreenRatio = shortSide > 0 ? (float)longSide / shortSide : 0f;
        DiagonalInches = dpi > 0 ? MathF.Sqrt((float)width * width + (float)height * height) / dpi : 0f;
    }

    public static float ConvertDpToPx(float dp) => Screen.Dpi * dp / 160f;

    public static float ConvertPxToDp(float px) => Screen.Dpi > 0 ? px * 160f / Screen.Dpi : 0f;

    public static float ConvertCanvasToScreenX(float x) => CanvasWidth() > 0 ? x * Screen.Width / CanvasWidth() : 0f;

    public static float ConvertCanvasToScreenY(float y) => CanvasHeight() > 0 ? y * Screen.Height / CanvasHeight() : 0f;

    public static float ConvertScreenToCanvas(float px) => Screen.Width > 0 ? px * CanvasWidth() / Screen.Width : 0f;

    /// <summary>A length of the reference layout on this screen's canvas.</summary>
    public static float ScaleCanvasLengthReferenceToDevice(float length)
    {
        var canvas = CommonUI.Instance?.canvas;
        if (canvas is null || canvas.ReferenceResolution.Y <= 0) return length;
        return length * CanvasHeight() / canvas.ReferenceResolution.Y;
    }

    private static float CanvasWidth() => CommonUI.Instance?.rectTrans?.Size.X ?? 0f;

    private static float CanvasHeight() => CommonUI.Instance?.rectTrans?.Size.Y ?? 0f;

    /// <summary>The two characters after the first "-" of the system description, as a number.</summary>
    public static bool GetAndroidVersionNum(out int version)
    {
        version = 0;
        string os = Engine.Current?.Device.SystemDescription ?? "";
        int dash = os.IndexOf('-');
        if (dash < 0 || dash + 3 > os.Length) return false;
        return int.TryParse(os.AsSpan(dash + 1, 2), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    public static bool IsPackageInstalled(string name) => false;

    /// <summary>The library's own vibration; the game vibrates through its platform shortcut instead.</summary>
    public static void Vibrate(long milliseconds) { }

    /// <summary>The English name of the device's country, from the default locale; "" when it names none.</summary>
    public static string GetCountryName() => Engine.Current?.Device.LocaleCountryName ?? "";

    /// <summary>The English region names of all specific cultures, without duplicates, in culture order.</summary>
    public static List<string> GetCountryList()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            string name;
            try
            {
                name = new RegionInfo(culture.Name).EnglishName;
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (name.Length > 0 && seen.Add(name)) names.Add(name);
        }
        return names;
    }
}
