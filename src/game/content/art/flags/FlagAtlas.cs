using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// One flag sprite per country, named with the country's English name as this machine's region
/// data spells it, all in one texture so that a list of players draws in one batch. The list costs
/// little and can be made ahead on a worker thread (<see cref="ListInBackground"/>); the flags
/// themselves are painted only when their texture goes to the GPU (again if it was let go), a row
/// of cells at a time, so that their pixels are never held twice, or when code reads its pixels.
/// A card that shows a single flag draws it from <see cref="SingleFlags"/> instead.
/// </summary>
public static class FlagAtlas
{
    public const float PixelsPerUnit = 100f;
    private const int Columns = 16, Gutter = 2;

    /// <summary>
    /// Names that an accent-blind lookup turns the region names into; they get the same flag as
    /// the accented name, so both spellings find it.
    /// </summary>
    private static readonly (string Code, string Name)[] s_plainSpellings = [("RE", "Reunion"), ("CI", "Cote d\u2019Ivoire")];

    private static Listing? s_listed;
    private static Task<Listing>? s_listing;
    private static readonly Lock s_lock = new();

    /// <summary>Every flag, listed now if they have not been yet (waiting for a listing already under way).</summary>
    public static IReadOnlyList<Sprite> Sprites => Listed().Sprites;

    /// <summary>The region code whose design an atlas flag shows; nothing for a sprite that is none of the atlas's flags.</summary>
    public static string? CodeOf(Sprite flag)
    {
        Listing? listed;
        lock (s_lock) listed = s_listed;
        return listed is not null && listed.Codes.TryGetValue(flag, out var code) ? code : null;
    }

    private static Listing Listed()
    {
        lock (s_lock)
        {
            if (s_listed is null)
            {
                s_listed = s_listing?.GetAwaiter().GetResult() ?? Build();
                s_listing = null;
            }
            return s_listed;
        }
    }

    // The flags, and the code each one was painted from.
    private sealed record Listing(Sprite[] Sprites, Dictionary<Sprite, string> Codes);

    /// <summary>
    /// Starts listing the flags on a worker thread, so that the first look-up later finds them
    /// ready. Listing reads the region data and touches nothing but its own new sprites.
    /// </summary>
    public static void ListInBackground()
    {
        lock (s_lock)
        {
            if (s_listed is null && s_listing is null) s_listing = Task.Run(Build);
        }
    }

    /// <summary>Forgets the flags (a listing under way finishes unseen), so that the next look-up lists them again.</summary>
    public static void Reset()
    {
        lock (s_lock)
        {
            s_listed = null;
            s_listing = null;
        }
    }

    /// <summary>
    /// Each region of the specific cultures as its code and English name, one entry per name, in
    /// the order the device lists its countries.
    /// </summary>
    public static List<(string Code, string Name)> Regions()
    {
        var regions = new List<(string, string)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (region.EnglishName.Length > 0 && seen.Add(region.EnglishName))
                regions.Add((region.TwoLetterISORegionName.ToUpperInvariant(), region.EnglishName));
        }
        return regions;
    }

    /// <summary>The design painted for a region code: its own, or the neutral one for a region that is no country.</summary>
    public static FlagDesign DesignFor(string code) => FlagDesigns.Find(code) ?? FlagDesigns.Neutral;

    private static Listing Build()
    {
        var regions = Regions();
        var names = new HashSet<string>(regions.Select(r => r.Name), StringComparer.Ordinal);
        foreach (var (code, plain) in s_plainSpellings)
        {
            var own = regions.FirstOrDefault(r => r.Code == code);
            if (own.Name is not null && !names.Contains(plain) && WithoutAccents(own.Name) == plain)
            {
                regions.Add((code, plain));
                names.Add(plain);
            }
        }

        // The globe under one fixed name as well, for a player whose locale names no country.
        if (names.Add(Framework.HostInterface.NO_COUNTRY)) regions.Add(("001", Framework.HostInterface.NO_COUNTRY));

        var codes = regions.Select(r => r.Code).Distinct().ToArray();
        int rows = (codes.Length + Columns - 1) / Columns;
        var painter = new Painter(codes);
        // Flags are flat colours under a soft light, shown at about half their painted size: at
        // four bits a channel they look the same in half the memory of the game's largest texture.
        var texture = new Texture2D(Columns * CellWidth, Math.Max(1, rows) * CellHeight, "Flags", CellHeight, painter.PaintRows)
        {
            Format = TextureFormat.RGBA4444,
        };
        var cellOf = codes.Select((code, i) => (code, i)).ToDictionary(c => c.code, c => CellOf(c.i), StringComparer.Ordinal);
        var sprites = regions.Select(r => new Sprite(texture, cellOf[r.Code], new Vector2(0.5f, 0.5f), PixelsPerUnit, default, r.Name)).ToArray();
        var codeOf = new Dictionary<Sprite, string>(sprites.Length, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < sprites.Length; i++) codeOf[sprites[i]] = regions[i].Code;
        return new Listing(sprites, codeOf);
    }

    private const int CellWidth = FlagPainter.Width + Gutter, CellHeight = FlagPainter.Height + Gutter;

    private static Rect CellOf(int i) =>
        new(i % Columns * CellWidth + Gutter / 2, i / Columns * CellHeight + Gutter / 2, FlagPainter.Width, FlagPainter.Height);

    /// <summary>
    /// Paints one row of cells at a time, its flags side by side on all cores, each written
    /// straight into its cell; the texture asks for a row of cells whenever it goes to the GPU.
    /// </summary>
    private sealed class Painter(string[] codes)
    {
        // One canvas a worker while the texture is painted, let go after its top row of cells.
        private readonly ConcurrentBag<FlagCanvas> _canvases = [];

        public void PaintRows(int firstRow, Memory<Color32> rows)
        {
            int width = Columns * CellWidth, cellRow = firstRow / CellHeight;
            if (firstRow % CellHeight != 0 || rows.Length != width * CellHeight)
                throw new ArgumentException("The flags are painted one row of cells at a time.", nameof(rows));
            // The gutters stay clear.
            rows.Span.Clear();
            int first = cellRow * Columns, count = Math.Clamp(codes.Length - first, 0, Columns);
            Parallel.For(first, first + count, i =>
            {
                if (!_canvases.TryTake(out var canvas)) canvas = new FlagCanvas(FlagPainter.Width, FlagPainter.Height);
                var cell = CellOf(i);
                FlagPainter.PaintInto(DesignFor(codes[i]), canvas, rows.Span, width, (int)cell.X, (int)cell.Y - firstRow);
                _canvases.Add(canvas);
            });
            if (first + count >= codes.Length) _canvases.Clear();
        }
    }

    private static string WithoutAccents(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var ch in text.Normalize(NormalizationForm.FormD))
            if (CharUnicodeInfo.GetUnicodeCategory(ch) != UnicodeCategory.NonSpacingMark) kept.Append(ch);
        return kept.ToString().Normalize(NormalizationForm.FormC);
    }
}
