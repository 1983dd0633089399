using System.Globalization;
using System.Numerics;
using System.Text;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// One flag sprite per country, named with the country's English name as this machine's region
/// data spells it, all in one texture so that a list of players draws in one batch. The flags are
/// painted the first time the list is asked for, side by side on all cores, or ahead of that on a
/// worker thread (<see cref="PaintInBackground"/>).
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

    private static IReadOnlyList<Sprite>? s_sprites;
    private static Task<Sprite[]>? s_painting;
    private static readonly Lock s_lock = new();

    /// <summary>Every flag, painted now if they have not been yet (waiting for a painting already under way).</summary>
    public static IReadOnlyList<Sprite> Sprites
    {
        get
        {
            lock (s_lock)
            {
                if (s_sprites is null)
                {
                    s_sprites = s_painting?.GetAwaiter().GetResult() ?? Build();
                    s_painting = null;
                }
                return s_sprites;
            }
        }
    }

    /// <summary>
    /// Starts painting the flags on a worker thread, so that the first look-up later finds them
    /// ready instead of painting them then. Painting touches nothing but its own new texture.
    /// </summary>
    public static void PaintInBackground()
    {
        lock (s_lock)
        {
            if (s_sprites is null && s_painting is null) s_painting = Task.Run(Build);
        }
    }

    /// <summary>Forgets the flags (a painting under way finishes unseen), so that the next look-up paints them again.</summary>
    public static void Reset()
    {
        lock (s_lock)
        {
            s_sprites = null;
            s_painting = null;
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

    private static Sprite[] Build()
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
        const int cellW = FlagPainter.Width + Gutter, cellH = FlagPainter.Height + Gutter;
        int rows = (codes.Length + Columns - 1) / Columns;
        var texture = new Texture2D(Columns * cellW, Math.Max(1, rows) * cellH, "Flags");
        var cells = new Rect[codes.Length];
        for (int i = 0; i < codes.Length; i++)
            cells[i] = new Rect(i % Columns * cellW + Gutter / 2, i / Columns * cellH + Gutter / 2, FlagPainter.Width, FlagPainter.Height);

        // One canvas per worker, each flag written straight into its own cell of the texture.
        var finish = new FlagFinish(FlagPainter.Width, FlagPainter.Height, FlagPainter.CornerRadius);
        Parallel.For(0, codes.Length, () => new FlagCanvas(FlagPainter.Width, FlagPainter.Height), (i, _, canvas) =>
        {
            FlagPainter.Paint(DesignFor(codes[i]), canvas);
            canvas.WriteTo(finish, texture.Pixels, texture.Width, (int)cells[i].X, (int)cells[i].Y);
            return canvas;
        }, _ => { });
        texture.Apply();
        var cellOf = codes.Select((code, i) => (code, i)).ToDictionary(c => c.code, c => cells[c.i], StringComparer.Ordinal);
        return regions.Select(r => new Sprite(texture, cellOf[r.Code], new Vector2(0.5f, 0.5f), PixelsPerUnit, default, r.Name)).ToArray();
    }

    private static string WithoutAccents(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var ch in text.Normalize(NormalizationForm.FormD))
            if (CharUnicodeInfo.GetUnicodeCategory(ch) != UnicodeCategory.NonSpacingMark) kept.Append(ch);
        return kept.ToString().Normalize(NormalizationForm.FormC);
    }
}
