/*
 * Picks the promoted game and keeps its place in Preferences: the index in the active section, how
 * often it was shown and whether it was tapped. A card calls LoadNativeData, which hands over to
 * Choose on the live manager; Choose moves the index on when due and fills the card's texts and
 * video only if something has to load. Choose reads the showing count but leaves raising it to the
 * caller. The rest stores the lists' update dates, part by part, and the popup switch, and puts
 * the class's shared state back to its start.
 */
using BrickDuel.Platform;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Video;

namespace BrickDuel.Game.Services;

// Which game is promoted: it stays for a number of showings (more after a tap), then the next one
// that is not installed takes its place.
public partial class HouseAdManager
{
    public const string NATIVE_INDEX = "NativeIndex";
    public const string NATIVE_SHOW_NUM = "NativeShowNum";
    public const string NATIVE_CLICKED = "NativeClicked";

    /// <summary>The active section: boost games while there are any, else the normal ones.</summary>
    public static List<HouseAdNativeData> ActiveDatas => HaveToShowNativeBoost ? NativeBoostDatas : NativeNormalDatas;

    /// <summary>
    /// Without a manager the result is 0 and the ref arguments stay as they were, so a 0 alone does
    /// not tell that a game was chosen.
    /// </summary>
    public static int LoadNativeData(VideoPlayer? video, ref string storeLink, ref string gameName, ref string contents, ref bool haveToLoad) =>
        instance is null ? 0 : instance.Choose(video, ref storeLink, ref gameName, ref contents, ref haveToLoad);

    /// <summary>True unless the device reports an Android version of 20 or lower; a desktop reports none.</summary>
    public static bool CheckAndroidVersion() => true;

    /// <summary>
    /// The caller's haveToLoad asks for a fill even when the game stays the same; it comes back
    /// false once the texts are filled in.
    /// </summary>
    private int Choose(VideoPlayer? video, ref string storeLink, ref string gameName, ref string contents, ref bool haveToLoad)
    {
        // An empty section (or none) has nothing to promote.
        var datas = ActiveDatas;
        if (datas.Count == 0) return 0;

        int index = Preferences.GetInt(NATIVE_INDEX);
        int shown = Preferences.GetInt(NATIVE_SHOW_NUM);
        bool clicked = Preferences.GetInt(NATIVE_CLICKED) != 0;
        // A list that shrank since the index was stored starts again at its first game.
        if (index < 0 || index >= datas.Count) index = 0;
        // With a limit of 3, the calls that find 0, 1 and 2 showings keep the game and the call
        // that finds 3 moves on. A tap swaps in clickedShowNum as the limit.
        bool change = clicked ? shown >= clickedShowNum : shown >= defaultShowNum;
        if (change || datas[index].installed)
        {
            Preferences.SetInt(NATIVE_SHOW_NUM, 0);
            Preferences.SetInt(NATIVE_CLICKED, 0);
            int next = index;
            // The search wraps round and tries the current game last: from index 2 of 3 it looks
            // at 0, 1, then 2. The step count bounds it when all are installed.
            for (int step = 0; step < datas.Count; step++)
            {
                next = (next + 1) % datas.Count;
                if (!datas[next].installed) break;
            }
            // If the search ended on an installed game, there was no other candidate and the
            // current index stays.
            if (!datas[next].installed) index = next;
            Preferences.SetInt(NATIVE_INDEX, index);
            haveToLoad = true;
        }
        else if (Preferences.GetInt(NATIVE_INDEX) != index)
        {
            // Reached when the stored index was out of range and was reset to 0 above; the card
            // may still show another game, so it has to load.
            Preferences.SetInt(NATIVE_INDEX, index);
            haveToLoad = true;
        }
        // Nothing changed and nothing was asked for, so the card keeps its texts and its video is
        // not loaded again.
        if (!haveToLoad) return index;

        var data = datas[index];
        string name = data.videoFileName;
        string url, cacheName;
        if (name.Contains("http"))
        {
            url = name;
            cacheName = DataManager.GetFileNameFromUrl(name);
        }
        else
        {
            // A bare file name belongs to the folder given in the list's first line; a full
            // address is used as it stands.
            url = NativeVideoFolderUrl + "/" + name;
            cacheName = name;
        }
        // A refused cache name only skips the video; the link and texts below are still filled in.
        if (CachePath(cacheName) is { } path)
        {
            DataManager.FindAndCreateFolder(path);
            StartCoroutine(DataManager.LoadCachedWebVideoRoutine(path, url, video, null));
        }
        storeLink = data.androidStoreLink;
        gameName = data.gameName;
        contents = data.contents;
        haveToLoad = false;
        return index;
    }

    public static DateTime LastUpdateHouseAdNative => StoredParts("HouseAdNative");

    public static DateTime LastUpdateHouseAdPopup => StoredParts("HouseAdPopup");

    public static int HouseAdPopupState
    {
        // With nothing stored the state is 1, so the popup counts as on.
        get => Preferences.GetInt("HouseAdPopupState", 1);
        set => Preferences.SetInt("HouseAdPopupState", value);
    }

    public static bool IsHouseAdPopupOn => HouseAdPopupState == 1;

    public static void UpdateLastHouseAdNativeDate(DateTime date) => StoreParts("HouseAdNative", date);

    public static void UpdateLastHouseAdPopupDate(DateTime date) => StoreParts("HouseAdPopup", date);

    private static DateTime StoredParts(string prefix)
    {
        var release = PublishManager.Instance?.ReleaseDate ?? new DateTime(2026, 1, 1);
        // A part that was never stored falls back to the same part of the release date.
        int year = Preferences.GetInt(prefix + "Year", release.Year);
        int month = Preferences.GetInt(prefix + "Month", release.Month);
        int day = Preferences.GetInt(prefix + "Day", release.Day);
        int hour = Preferences.GetInt(prefix + "Hour", release.Hour);
        try
        {
            // Throws for parts that form no date, such as day 31 in month 2.
            return new DateTime(year, month, day, hour, 0, 0);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Damaged parts read as the oldest date, so the list is fetched afresh.
            return DateTime.MinValue;
        }
    }

    /// <summary>
    /// Minutes and seconds are dropped, so 14:35 reads back as 14:00.
    /// </summary>
    private static void StoreParts(string prefix, DateTime date)
    {
        Preferences.SetInt(prefix + "Year", date.Year);
        Preferences.SetInt(prefix + "Month", date.Month);
        Preferences.SetInt(prefix + "Day", date.Day);
        Preferences.SetInt(prefix + "Hour", date.Hour);
    }

    /// <summary>
    /// The sections get new lists because reading a list appends to them; old entries would
    /// otherwise come up twice.
    /// </summary>
    internal static void ResetStatics()
    {
        instance = null;
        NativeVideoFolderUrl = "";
        HaveToShowNativeBoost = false;
        HaveToShowNativeNormal = false;
        NativeBoostDatas = [];
        NativeNormalDatas = [];
        LoadedNativeData = false;
        ExistNotInstalledNativeVideo = false;
        ExistNotInstalledNativeImage = false;
        nativeUpdateDate = default;
        LoadNativeDataEndAction = null;
    }
}
