using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Services;

/// <summary>
/// Opponent identities: a plausible player name and a country flag. Names come from two shipped
/// lists, each used up once before any of its names comes back (across runs), or are generated;
/// countries lean towards the player's own and a list of frequent ones. One instance, on the
/// application object; all queries are static.
/// </summary>
public partial class IoGameManager : Behaviour
{
    public const string CountryNamesFileName = "country_names";
    public const string CountryNamesHighFileName = "country_names_high";
    public const string EnglishNamesMakeFileName = "english_names_make";
    public const string EnglishNamesGeneratedFileName = "english_names_generated";

    public const string GENERATED_PREFIX = "Player";
    public const int GENERATED_CHARACTERS = 5;

    /// <summary>Longest name handed out; the suffix is cut to fit.</summary>
    public const int NAME_LENGTH = 11;

    public static IoGameManager? Instance;

    public static List<string>? CountryNames;
    public static List<string>? CountryNamesHigh;
    public static List<string>? EnglishNamesMake;
    public static List<string>? EnglishNamesGenerated;

    /// <summary>One flag sprite per country, named with the country's English name.</summary>
    public IReadOnlyList<Sprite>? flagAtlas;

    /// <summary>The flag as a card showing it alone draws it: on a texture of its own, or the same sprite.</summary>
    public Func<Sprite, Sprite>? flagAlone;

    public string? CountryNamesFile;
    public string? CountryNamesHighFile;
    public string? EnglishNamesMakeFile;
    public string? EnglishNamesGeneratedFile;

    public Sprite[] flags = [];
    public Dictionary<string, Sprite>? flagList;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        LoadDataFromLocal();
        flags = flagAtlas == null ? [] : [.. flagAtlas];
        flagList = new Dictionary<string, Sprite>(flags.Length, StringComparer.Ordinal);
        foreach (var sprite in flags)
        {
            // An atlas copy carries the suffix; the first sprite of a name wins.
            if (sprite != null) flagList.TryAdd(sprite.Name.Replace("(Clone)", ""), sprite);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>A random opponent name: generated half of the time, else a list name, often with a number after it.</summary>
    public static string GetRandomName()
    {
        int a = RandomSource.Range(0, 100);
        if (a < 50) return GenerateRandomName();
        string? name = a < 60 ? TakeName(EnglishNamesMake, true) : TakeName(EnglishNamesGenerated, false);
        // A list that did not ship leaves the generated form.
        if (string.IsNullOrEmpty(name)) return GenerateRandomName();

        int b = RandomSource.Range(0, 100);
        if (b < 10) name = name + "_" + Digit() + Digit();
        else if (b < 40) name = name + Digit() + Digit() + Digit() + Digit();
        return name.Length > NAME_LENGTH ? name[..NAME_LENGTH] : name;
    }

    /// <summary>"Player" and five characters, each a digit or a lower-case letter on a fair coin.</summary>
    public static string GenerateRandomName()
    {
        Span<char> name = stackalloc char[GENERATED_PREFIX.Length + GENERATED_CHARACTERS];
        GENERATED_PREFIX.AsSpan().CopyTo(name);
        for (int i = GENERATED_PREFIX.Length; i < name.Length; i++)
        {
            name[i] = RandomSource.Range(0, 2) == 0
                ? (char)('0' + RandomSource.Range(0, 10))
                : (char)('a' + RandomSource.Range(0, 26));
        }
        return new string(name);
    }

    private static char Digit() => (char)('0' + RandomSource.Range(0, 10));

    // An unused index of the list, marked used; nothing when the list is missing or empty.
    private static string? TakeName(List<string>? names, bool make)
    {
        if (names == null || names.Count == 0) return null;
        var unused = make ? UnusedNameMake : UnusedNameGenerated;
        int index = unused[RandomSource.Range(0, unused.Count)];
        if (make) AddUsedNameMake(index);
        else AddUsedNameGenerated(index);
        return names[index];
    }

    /// <summary>The device's country 30 % of the time, a frequent country 60 %, any other country 10 %.</summary>
    public static string? GetRandomCountryName()
    {
        int a = RandomSource.Range(0, 100);
        if (a < 30)
        {
            string device = DeviceManager.CountryName;
            // A device without a country gets a frequent one instead of a flagless name.
            if (device.Length > 0) return device;
        }
        var high = CountryNamesHigh;
        if (a < 90 && high != null && high.Count > 0) return high[RandomSource.Range(0, high.Count)];
        return OtherCountry();
    }

    // The draws are bounded: a country list made only of frequent countries must not hang the game.
    private static string? OtherCountry()
    {
        var names = CountryNames;
        if (names == null || names.Count == 0) return null;
        var high = CountryNamesHigh;
        int tries = names.Count * 8;
        string name = names[RandomSource.Range(0, names.Count)];
        while (high != null && high.Contains(name) && --tries > 0) name = names[RandomSource.Range(0, names.Count)];
        return name;
    }
}
