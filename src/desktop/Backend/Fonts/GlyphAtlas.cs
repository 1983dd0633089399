using BrickDuel.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend.Fonts;

/// <summary>
/// The glyphs text is drawn with, rasterised once at a large size into one texture: a small
/// starting set, then every further character as soon as a text brings it (an accented country
/// name, a name typed in another script), packed anew with the rest. A character the
/// main font lacks comes from a fallback font, set on the main font's baseline; one that no font
/// has is left out, to be drawn as "?".
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Padding = 4;

    private readonly FontFile _main;
    private readonly int _baseSize;
    private readonly byte[] _known = new byte[0x110000 / 8]; // one bit a codepoint: has a glyph, or no font has one
    private readonly List<int> _pending = [];
    private readonly List<FontFile> _fallbacks = [];
    private readonly HashSet<string> _fallbackPaths = [];
    private int _asksLeft = MaxFontconfigAsks;
    private Font _font;

    // The packed glyphs waiting to go to the GPU: the starting set is packed on any thread, and
    // uploaded on the window's thread the first time the font is wanted.
    private Image _packed;

    // Each ask starts fontconfig; a name in a script no font here has must not start it for every letter.
    private const int MaxFontconfigAsks = 8;

    /// <summary>
    /// Rasterises and packs the starting set; this needs no window, so it may run on a worker
    /// thread while the window opens. The texture follows on the first use of <see cref="Font"/>.
    /// </summary>
    public GlyphAtlas(FontFile main, int baseSize, IEnumerable<int> codepoints)
    {
        _main = main;
        _baseSize = baseSize;
        foreach (int c in codepoints) Want(c);
        // The starting set is the main font's own: fontconfig is asked only for what texts bring later.
        Grow(askFontconfig: false, log: false, upload: false);
    }

    /// <summary>The font file's path, for the log.</summary>
    public string Path { get; init; } = "";

    /// <summary>Whether the starting set gave any glyphs (before their texture is made).</summary>
    public bool HasGlyphs => _font.GlyphCount > 0;

    /// <summary>The font to draw with; call on the window's thread.</summary>
    public Font Font
    {
        get
        {
            if (_packed.Data != null) Upload();
            return _font;
        }
    }

    public string Describe() => $"{_font.GlyphCount} glyphs in {_font.Texture.Width}×{_font.Texture.Height} at {_baseSize} px";

    /// <summary>Whether glyphs were made; call on the window's thread, after which the texture is there too.</summary>
    public bool IsValid => _font.GlyphCount > 0 && Font.Texture.Id != 0;

    /// <summary>Where a font for the characters the main one lacks is found; fontconfig by default.</summary>
    public Func<int, string?> FindFallback { get; init; } = FontLocator.FontWith;

    /// <summary>Makes sure every character of the text has its glyph, growing the atlas when one is new.</summary>
    public void Cover(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            if ((_known[c >> 3] & (1 << (c & 7))) == 0) Want(c);
        }
        if (_pending.Count > 0) Grow(askFontconfig: true, log: true, upload: true);
    }

    private void Want(int c)
    {
        _known[c >> 3] |= (byte)(1 << (c & 7));
        if (c >= 0x20 && !char.IsControl((char)Math.Min(c, 0xFFFF))) _pending.Add(c);
    }

    private void Grow(bool askFontconfig, bool log, bool upload)
    {
        var byFont = new Dictionary<FontFile, List<int>>();
        var missing = new List<int>();
        foreach (int c in _pending)
        {
            var font = _main.CanDraw(c) ? _main : FontFor(c, askFontconfig);
            if (font is null)
            {
                missing.Add(c);
                continue;
            }
            if (!byFont.TryGetValue(font, out var list)) byFont[font] = list = [];
            list.Add(c);
        }
        _pending.Clear();
        if (log && missing.Count > 0) Log.Warning($"No font here has {Characters(missing)}: drawn as ?");
        if (byFont.Count == 0) return;
        if (log) Log.Info($"Glyphs added: {Characters(byFont.Values.SelectMany(l => l))}");
        foreach (var (font, codepoints) in byFont) Append(font, codepoints, Baseline(_main) - Baseline(font));
        Pack();
        if (upload) Upload();
    }

    private FontFile? FontFor(int codepoint, bool askFontconfig)
    {
        foreach (var f in _fallbacks)
            if (f.CanDraw(codepoint)) return f;
        if (!askFontconfig || _asksLeft <= 0) return null;
        _asksLeft--;
        string? path = FindFallback(codepoint);
        if (path is null || !_fallbackPaths.Add(path)) return null;
        var fallback = FontFile.Read(path, out string? problem);
        if (fallback is null)
        {
            Log.Warning($"The fallback font {path} cannot be used: {problem}");
            return null;
        }
        _fallbacks.Add(fallback);
        if (!fallback.CanDraw(codepoint)) return null;
        Log.Info($"Fallback font for U+{codepoint:X4}: {path}");
        return fallback;
    }

    private static string Characters(IEnumerable<int> codepoints) => string.Concat(codepoints.Select(char.ConvertFromUtf32));

    // The rasteriser puts a font's baseline at its ascent scaled to the pixel height.
    private int Baseline(FontFile f) => (int)((float)f.Ascent * _baseSize / Math.Max(1, f.Ascent - f.Descent));

    private void Append(FontFile file, List<int> codepoints, int shiftY)
    {
        if (codepoints.Count == 0) return;
        int[] wanted = [.. codepoints];
        GlyphInfo* added;
        fixed (byte* data = file.Data)
        fixed (int* cps = wanted)
            added = LoadFontData(data, file.Data.Length, _baseSize, cps, wanted.Length, FontType.Default);
        if (added == null) return;
        int old = _font.GlyphCount, total = old + wanted.Length;
        var all = (GlyphInfo*)MemAlloc((uint)(total * sizeof(GlyphInfo)));
        if (old > 0) Buffer.MemoryCopy(_font.Glyphs, all, total * sizeof(GlyphInfo), old * sizeof(GlyphInfo));
        for (int i = 0; i < wanted.Length; i++)
        {
            var g = added[i];
            g.OffsetY += shiftY;
            all[old + i] = g;
        }
        // The glyph images move over to the new array; only the old arrays themselves go.
        MemFree(added);
        if (_font.Glyphs != null) MemFree(_font.Glyphs);
        _font.Glyphs = all;
        _font.GlyphCount = total;
    }

    // The glyph images stay with the font: a later growth packs them all anew.
    private void Pack()
    {
        Rectangle* recs = null;
        var image = GenImageFontAtlas(_font.Glyphs, &recs, _font.GlyphCount, _baseSize, Padding, 0);
        if (_font.Recs != null) MemFree(_font.Recs);
        _font.Recs = recs;
        _font.BaseSize = _baseSize;
        _font.GlyphPadding = Padding;
        if (_packed.Data != null) UnloadImage(_packed);
        // Packed white-and-alpha, the white never changing: only the coverage is kept.
        AlphaTexture.Narrow(ref image);
        CutBelow(ref image, recs, _font.GlyphCount);
        _packed = image;
    }

    // raylib sizes the atlas to a power of two and fills it in rows from the top, often leaving
    // a third of it blank at the foot: the rows below the lowest glyph and its padding (rounded up
    // to four) are cut off before the texture is made.
    private static void CutBelow(ref Image image, Rectangle* recs, int count)
    {
        if (image.Data == null || count == 0) return;
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int height = ((int)MathF.Ceiling(bottom) + Padding + 3) / 4 * 4;
        if (height >= image.Height) return;
        image.Data = MemRealloc(image.Data, (uint)GetPixelDataSize(image.Width, height, image.Format));
        image.Height = height;
    }

    /// <summary>The packed glyphs' size before they go to the GPU (nothing once they have).</summary>
    internal (int Width, int Height) PackedSize => _packed.Data == null ? (0, 0) : (_packed.Width, _packed.Height);

    /// <summary>Where each glyph was packed, top-left origin.</summary>
    internal Rectangle GlyphBox(int index) => _font.Recs[index];

    internal int GlyphCount => _font.GlyphCount;

    /// <summary>Counts the atlas's uploads: each one may move every glyph.</summary>
    public int Uploads { get; private set; }

    // The image's pixels are not kept once the GPU has them.
    private void Upload()
    {
        Uploads++;
        if (_font.Texture.Id != 0) UnloadTexture(_font.Texture);
        _font.Texture = AlphaTexture.Load(_packed);
        UnloadImage(_packed);
        _packed = default;
        SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (_packed.Data != null) UnloadImage(_packed);
        _packed = default;
        if (_font.GlyphCount > 0) UnloadFont(_font);
        _font = default;
    }
}
