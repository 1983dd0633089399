using System.Globalization;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Services;

/// <summary>
/// The library's data access: built-in text resources, the small text encodings other services
/// use, darker shades of colours, and local copies of the maker's web files. Every operation is
/// static; the one live instance owns the loading routines.
/// </summary>
public partial class DataManager : Behaviour
{
    public const string DATA_FOLDER = "Data/";
    public const string FILE_MISSING = " : 파일 없음.";
    public const string FILE_EMPTY = " : 내용 없음.";

    public static DataManager? Instance;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Decimal integers joined by "," with no spaces; "" is the empty list. An element that is not
    /// a decimal integer throws <see cref="FormatException"/> (or <see cref="OverflowException"/>).
    /// </summary>
    public static List<int> StringToIntList(string? text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var part in text.Split(','))
            list.Add(int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return list;
    }

    /// <summary>The text of the built-in resource "Data/" + name, or "" (logged) when it is missing or empty.</summary>
    public static string GetStringFromLocalText(string? fileName)
    {
        var text = Resources.Load<string>(DATA_FOLDER + fileName);
        if (text is null)
        {
            Log.Error(fileName + FILE_MISSING);
            return "";
        }
        if (text.Length == 0)
        {
            Log.Error(fileName + FILE_EMPTY);
            return "";
        }
        return text;
    }

    /// <summary>The first value whose lower-case name is the trimmed, lowered text; the first declared value when none is.</summary>
    public static T GetEnumFromString<T>(string? value) where T : struct
    {
        if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
        string wanted = (value ?? "").Trim().ToLowerInvariant();
        var values = DeclaredValues<T>();
        foreach (var item in values)
            if (item.ToString()!.ToLowerInvariant() == wanted) return item;
        return values.Length > 0 ? values[0] : default;
    }

    // In declaration order, which Enum.GetValues (sorted by value) does not keep.
    private static T[] DeclaredValues<T>() where T : struct
    {
        var fields = typeof(T).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        var values = new T[fields.Length];
        for (int i = 0; i < fields.Length; i++) values[i] = (T)fields[i].GetValue(null)!;
        return values;
    }

    /// <summary>The text after the last "/", or the whole address without one.</summary>
    public static string GetFileNameFromUrl(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        return url[(url.LastIndexOf('/') + 1)..];
    }

    /// <summary>Creates the folder that would hold the file, with its parents.</summary>
    public static void FindAndCreateFolder(string? localPath)
    {
        if (string.IsNullOrEmpty(localPath)) return;
        int slash = localPath.LastIndexOf('/');
        if (slash < 0) return;
        string folder = localPath[..(slash + 1)];
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot create the folder " + folder + ": " + e.Message);
        }
    }

    /// <summary>The date stamp at the start of a version text ("yy.MM.dd" or "yy.MM.dd.HH"); throws <see cref="FormatException"/> for any other text.</summary>
    public static DateTime GetDateTime(string? text)
    {
        if (TryGetDateTime(text, out var date)) return date;
        throw new FormatException("Not a date stamp: " + text);
    }

    public static bool TryGetDateTime(string? text, out DateTime date)
    {
        date = default;
        if (text is null) return false;
        string line = text.Replace("\r\n", "\n").Split('\n')[0];
        int tab = line.IndexOf('\t');
        string stamp = tab < 0 ? line : line[..tab];
        string format = stamp.Split('.').Length == 3 ? "yy.MM.dd" : "yy.MM.dd.HH";
        return DateTime.TryParseExact(stamp, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    // Scaling the HSV value scales every channel by the same factor; nothing is clamped, and alpha is 1.
    public static Color ConvertColorValueInHalf(Color color) => ReduceColorValueByRatio(color, 0.5f);

    public static Color ReduceColorValueByRatio(Color color, float ratio)
    {
        var (h, s, v) = RgbToHsv(color);
        return HsvToRgb(h, s, v * (1f - ratio));
    }

    private static (float H, float S, float V) RgbToHsv(Color c)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        float delta = max - min;
        float h = 0;
        if (delta > 0)
        {
            if (max == c.R) h = (c.G - c.B) / delta;
            else if (max == c.G) h = 2 + (c.B - c.R) / delta;
            else h = 4 + (c.R - c.G) / delta;
            h /= 6;
            if (h < 0) h += 1;
        }
        return (h, max > 0 ? delta / max : 0, max);
    }

    private static Color HsvToRgb(float h, float s, float v)
    {
        float sector = h * 6;
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p, 1),
            1 => new Color(q, v, p, 1),
            2 => new Color(p, v, t, 1),
            3 => new Color(p, q, v, 1),
            4 => new Color(t, p, v, 1),
            _ => new Color(v, p, q, 1),
        };
    }
}
