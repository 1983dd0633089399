using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// Every country's flag by its two-letter region code, one line each, split by continent.
/// Flags with a detailed coat of arms carry a simple stand-in (a shield, a wreath, a bird).
/// </summary>
public static partial class FlagDesigns
{
    // Shared pieces first: the tables below are built from them when the class is first used.

    public static FlagDesign UnionJack { get; } = Plain(Navy).Saltire(White, 0.2f).Saltire(Crimson, 0.067f)
        .Cross(White, 0.5f, 0.333f).Cross(Crimson, 0.5f, 0.2f);

    private static readonly FlagDesign s_france = V(Hex(0x002395), White, Hex(0xED2939));
    private static readonly FlagDesign s_norway = Nordic(Hex(0xBA0C2F), White, Hex(0x00205B));

    /// <summary>The stars and stripes: thirteen stripes, a blue canton and fifty stars in nine rows.</summary>
    private static readonly FlagDesign s_unitedStates = H(Stripes(13, DeepRed, White))
        .Box(Hex(0x3C3B6E), 0, 0, 0.4f, 7 / 13f).StarRows(White, 0.01f, 0.01f, 0.39f, 7 / 13f - 0.01f, 9, 6, 0.026f);

    private static readonly (string Code, FlagDesign Design)[] s_all = [.. Europe(), .. Americas(), .. Africa(), .. Asia(), .. Oceania()];

    private static readonly Dictionary<string, FlagDesign> s_byCode = Index(s_all);

    /// <summary>Every entry as written, duplicates included, so that a repeated code can be caught.</summary>
    public static IReadOnlyList<(string Code, FlagDesign Design)> All => s_all;

    /// <summary>For the regions that are no single country (the world, a continent): a globe on sea blue.</summary>
    public static FlagDesign Neutral { get; } = Plain(Ocean).Disc(Hex(0x4E8FD6), 0.5f, 0.5f, 0.36f)
        .Emblem(FlagEmblem.Globe, 0.5f, 0.5f, 0.72f, new Color(1, 1, 1, 0.92f));

    public static FlagDesign? Find(string code) => s_byCode.GetValueOrDefault(code);

    // --- helpers for the tables ------------------------------------------------------------

    /// <summary>A blue (or other) ensign: the union in the canton and a badge in the fly.</summary>
    private static FlagDesign Ensign(Color field, params Color[] badge) =>
        Plain(field).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Emblem(FlagEmblem.Shield, 0.75f, 0.5f, 0.46f, badge);

    private static Color[] Stripes(int count, Color first, Color second) =>
        [.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)];

    /// <summary>A field with a hoist band of another colour whose edge is cut in <paramref name="teeth"/> points.</summary>
    private static FlagDesign Serrated(Color hoist, Color field, float at, float depth, int teeth)
    {
        var points = new List<float> { 0, 0, at, 0 };
        for (int i = 0; i < teeth; i++) points.AddRange([at + depth, (i + 0.5f) / teeth, at, (i + 1f) / teeth]);
        points.AddRange([0, 1]);
        return Plain(field).Poly(hoist, [.. points]);
    }

    private static Dictionary<string, FlagDesign> Index((string Code, FlagDesign Design)[] all)
    {
        var byCode = new Dictionary<string, FlagDesign>(StringComparer.Ordinal);
        foreach (var (code, design) in all) byCode.TryAdd(code, design);
        return byCode;
    }
}
