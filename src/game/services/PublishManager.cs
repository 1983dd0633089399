using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Services;

/// <summary>
/// The release date, the maker's server and the maker's pages. The values are configuration:
/// an empty <see cref="domain"/> means no server is configured.
/// </summary>
public class PublishManager : Behaviour
{
    public static PublishManager? Instance;

    public int releaseYear = 2026;
    public int releaseMonth = 1;
    public int releaseDay = 1;
    public int releaseHour;

    public string domain = "";
    public string controllerFolder = "";
    public string gameFolder = "";
    public string androidProductPage = "https://www.example.com/brickduel";
    public string iosProductPage = "https://www.example.com/brickduel";
    public string AndroidDeveloperStore = "https://www.example.com/games";
    public string IosDeveloperStore = "https://www.example.com/games";
    public string newsPage = "https://www.example.com/brickduel/news";
    public string videoPage = "https://www.example.com/brickduel/videos";
    public string picturePage = "https://www.example.com/brickduel/pictures";
    public string PolicyPage = "https://www.example.com/brickduel/privacy";
    public string AndroidStorePrefix = "";
    public string IosStorePrefix = "";

    private DateTime releaseDate;

    public string Domain => domain;
    public string ControllerFolder => controllerFolder;
    public string GameFolder => gameFolder;
    public DateTime ReleaseDate => releaseDate;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        releaseDate = new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0);
    }

    /// <summary>The game's page in the store; opened without asking for the network.</summary>
    public static bool OpenProductPage() => Instance != null && Open(Instance.androidProductPage);

    /// <summary>The maker's page in the store, listing its other games.</summary>
    public static bool OpenDeveloperStore() => Instance != null && Open(Instance.AndroidDeveloperStore);

    public static bool OpenNewsPage() => Instance != null && OpenOnline(Instance.newsPage);

    public static bool OpenVideoPage() => Instance != null && OpenOnline(Instance.videoPage);

    public static bool OpenPicturePage() => Instance != null && OpenOnline(Instance.picturePage);

    public static bool OpenPolicyPage() => Instance != null && OpenOnline(Instance.PolicyPage);

    /// <summary>
    /// Opens a page that needs the network. Without the network, or when it does not open (no
    /// browser, a refused address), the internet caution says so instead of nothing happening.
    /// </summary>
    public static bool OpenOnline(string url)
    {
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }
        if (!Open(url))
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }
        // The opener may still give up once it has looked for a browser.
        if (Instance is { } publish)
        {
            if (publish._opening.Count >= 8) publish._opening.RemoveAt(0);
            publish._opening.Add(url);
        }
        return true;
    }

    // The host's opener hands over http, https and mailto links only.
    private static bool Open(string url)
    {
        if (AppServices.OpenUrl(url)) return true;
        Log.Info("The page did not open: " + url);
        return false;
    }

    // Pages asked for lately whose opener has not failed; a late failure of one shows the caution.
    private readonly List<string> _opening = [];

    private Engine? _engine;

    protected override void OnEnable()
    {
        if (Instance != this || Engine.Current is not { } engine) return;
        _engine = engine;
        engine.Device.UrlFailed += OnUrlFailed;
    }

    protected override void OnDisable()
    {
        if (_engine != null) _engine.Device.UrlFailed -= OnUrlFailed;
        _engine = null;
    }

    private void OnUrlFailed(string url)
    {
        if (!_opening.Remove(url)) return;
        CommonUI.ShowInternetCautionScreen();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
