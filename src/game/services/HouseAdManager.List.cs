using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Services;

// The list file: line 0 holds the video folder in column 1, line 1 heads the boost section, then
// boost games until a line whose column 1 is empty (the normal heading), then normal games until
// the next such line or the end. Columns are separated by tabs.
public partial class HouseAdManager
{
    public const string PACKAGE_PREFIX = "com.Tollbrook.";
    public const string STORE_DETAILS_PAGE = "https://play.google.com/store/apps/details?id=";
    public const int GAME_COLUMNS = 8;

    /// <summary>
    /// Reads a list into the two sections (appending). A list whose line 0 has fewer than two
    /// columns, or with a game line of fewer than eight, is refused whole with one log line and
    /// changes nothing.
    /// </summary>
    public static bool LoadNativeDatas(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Refuse("it is empty");
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var head = lines[0].Split('\t');
        if (head.Length < 2) return Refuse("line 0 has fewer than 2 columns");

        var boost = new List<HouseAdNativeData>();
        var normal = new List<HouseAdNativeData>();
        int i = 2;
        if (!ReadSection(lines, ref i, boost, out var error)) return Refuse(error);
        i++; // the normal section's heading
        if (!ReadSection(lines, ref i, normal, out error)) return Refuse(error);

        NativeVideoFolderUrl = head[1];
        NativeBoostDatas.AddRange(boost);
        NativeNormalDatas.AddRange(normal);
        if (boost.Count > 0) HaveToShowNativeBoost = true;
        if (normal.Count > 0) HaveToShowNativeNormal = true;
        return true;
    }

    private static bool ReadSection(string[] lines, ref int i, List<HouseAdNativeData> section, out string error)
    {
        error = "";
        for (; i < lines.Length; i++)
        {
            var columns = lines[i].Split('\t');
            if (columns.Length < 2 || columns[1].Length == 0) return true;
            if (columns.Length < GAME_COLUMNS)
            {
                error = $"line {i} has {columns.Length} columns, a game needs {GAME_COLUMNS}";
                return false;
            }
            string package = columns[1].Contains('.') ? columns[1] : PACKAGE_PREFIX + columns[1];
            string link = columns[2];
            if (link.Length == 0 || !link.Contains("http")) link = STORE_DETAILS_PAGE + Uri.EscapeDataString(package);
            section.Add(new HouseAdNativeData(package, link, columns[3], columns[4], columns[5], columns[6], columns[7]));
        }
        return true;
    }

    private static bool Refuse(string why)
    {
        Log.Warning("House-ad list refused: " + why + ".");
        return false;
    }
}
