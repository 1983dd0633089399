using System.Collections;
using System.Text;
using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// Promotes the maker's other games: fetches a small tab-separated list from the maker's server,
/// keeps a copy in the cache folder, and chooses which game to show, moving on after a number of
/// showings. Boost games, when the list has any, are shown instead of the normal ones.
/// </summary>
public partial class HouseAdManager : Behaviour
{
    public const string NO_SERVER = "House ads are off: no server is configured.";

    public static HouseAdManager? instance;

    public static string NativeVideoFolderUrl = "";
    public static bool HaveToShowNativeBoost;
    public static bool HaveToShowNativeNormal;
    public static List<HouseAdNativeData> NativeBoostDatas = [];
    public static List<HouseAdNativeData> NativeNormalDatas = [];
    public static bool LoadedNativeData;
    public static bool ExistNotInstalledNativeVideo;
    public static bool ExistNotInstalledNativeImage;
    public static DateTime nativeUpdateDate;
    public static Action? LoadNativeDataEndAction;

    public string nativeVersionTextFile = MakerServer.DEFAULT_VERSION_FILE;
    public string nativeDataTextFile = MakerServer.DEFAULT_LIST_FILE;
    public int defaultShowNum = 3;
    public int clickedShowNum = 6;

    private bool _started;

    /// <summary>Whether a server is configured, so that house ads can appear at all.</summary>
    public static bool IsConfigured => !string.IsNullOrEmpty(PublishManager.Instance?.Domain);

    protected override void Awake()
    {
        if (instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        instance = this;
        NativeBoostDatas = [];
        NativeNormalDatas = [];
    }

    // At its first frame, so that the fields set on the object after creation count.
    protected override void Start()
    {
        if (_started || instance != this) return;
        _started = true;
        if (!IsConfigured)
        {
            Log.Info(NO_SERVER);
            return;
        }
        if (!Engine.Current!.Device.IsNetworkReachable && ReadCachedList()) LoadedNativeData = true;
        StartCoroutine(LoadRoutine());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The server's address of one of its files.</summary>
    public static string ServerFile(string file)
    {
        var publish = PublishManager.Instance;
        string domain = publish?.Domain.TrimEnd('/') ?? "";
        string folder = publish?.ControllerFolder.Trim('/') ?? "";
        return folder.Length > 0 ? domain + "/" + folder + "/" + file : domain + "/" + file;
    }

    /// <summary>The cache path of a checked name, or null when the name is refused.</summary>
    public static string? CachePath(string? name) => Engine.Current?.Cache.PathFor(name);

    private IEnumerator LoadRoutine()
    {
        while (!Engine.Current!.Device.IsNetworkReachable) yield return new WaitForSecondsRealtime(1f);

        var version = new StringBuilder();
        StartCoroutine(DataManager.LoadWebTextRoutine(version, ServerFile(nativeVersionTextFile)));
        while (version.Length == 0) yield return null;
        if (!DataManager.TryGetDateTime(version.ToString(), out nativeUpdateDate))
        {
            Log.Warning("House-ad version file is not a date stamp; using the cached list if there is one.");
            if (ReadCachedList()) Finish();
            yield break;
        }

        if (LastUpdateHouseAdNative >= nativeUpdateDate && ReadCachedList())
        {
            Finish();
            yield break;
        }

        UpdateLastHouseAdNativeDate(nativeUpdateDate);
        var list = new StringBuilder();
        StartCoroutine(DataManager.LoadWebTextRoutine(list, ServerFile(nativeDataTextFile)));
        while (list.Length == 0) yield return null;
        string text = list.ToString();
        if (CachePath(nativeDataTextFile) is { } path)
        {
            DataManager.FindAndCreateFolder(path);
            Engine.Current!.Cache.Write(path, Encoding.UTF8.GetBytes(text));
        }
        if (!Parse(text)) yield break;
        Finish();
    }

    private static void Finish()
    {
        LoadedNativeData = true;
        LoadNativeDataEndAction?.Invoke();
    }

    // The cached list, parsed; false when there is none or it is refused.
    private bool ReadCachedList()
    {
        var path = CachePath(nativeDataTextFile);
        var bytes = Engine.Current?.Cache.Read(path);
        return bytes is not null && Parse(Encoding.UTF8.GetString(bytes));
    }

    // A refused list is dropped from the cache, with its date, so that the next start fetches it again.
    private bool Parse(string text)
    {
        if (LoadNativeDatas(text)) return true;
        Engine.Current?.Cache.Delete(CachePath(nativeDataTextFile));
        UpdateLastHouseAdNativeDate(DateTime.MinValue);
        return false;
    }
}
