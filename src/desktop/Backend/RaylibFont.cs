using System.Numerics;
using System.Text;
using BrickDuel.Desktop.Backend.Fonts;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The font text is drawn and measured with: a TrueType or OpenType font whose glyphs grow with
/// the characters the game writes (see <see cref="GlyphAtlas"/>), or raylib's small built-in font
/// when no font can be loaded.
/// </summary>
internal sealed unsafe class RaylibFont : ITextMeasurer, IDisposable
{
    public const int BaseSize = 96;

    private readonly GlyphAtlas? _atlas;
    private readonly Font _builtInFont;
    private readonly bool _builtIn;
    private readonly GlyphQuads _quads = new();
    private byte[] _utf8 = new byte[256];

    private RaylibFont(GlyphAtlas atlas) => _atlas = atlas;

    private RaylibFont(Font builtIn)
    {
        _builtInFont = builtIn;
        _builtIn = true;
    }

    private Font CurrentFont => _atlas?.Font ?? _builtInFont;

    public string Description { get; private init; } = "";

    /// <summary>The glyph texture's size and glyph count, for the log.</summary>
    public string AtlasDescription => _atlas is null ? "built-in font" : _atlas.Describe();

    /// <summary>
    /// Finds the font and makes its starting glyphs, which needs no window: started before the
    /// window opens, it is done by the time the window is. Null when no font can be used.
    /// </summary>
    public static Task<GlyphAtlas?> Prepare(string? requestedPath) => Task.Run(() =>
    {
        foreach (string path in FontLocator.Candidates(requestedPath))
        {
            // The rasteriser trusts the file: a damaged one is caught here, not in native code.
            var file = FontFile.Read(path, out string? problem);
            if (file is null)
            {
                Log.Warning($"The font {path} cannot be used: {problem}; trying another");
                continue;
            }
            var atlas = new GlyphAtlas(file, BaseSize, Codepoints()) { Path = path };
            if (atlas.HasGlyphs) return atlas;
            atlas.Dispose();
            Log.Warning($"Could not load the font {path}");
        }
        return null;
    });

    /// <summary>The prepared font with its glyphs on the GPU, or the built-in font without one; call once the window is open.</summary>
    public static RaylibFont Load(Task<GlyphAtlas?> prepared)
    {
        if (prepared.GetAwaiter().GetResult() is { } atlas)
        {
            if (atlas.IsValid) return new RaylibFont(atlas) { Description = atlas.Path };
            atlas.Dispose();
            Log.Warning($"Could not load the font {atlas.Path}");
        }
        Log.Warning("No TrueType font found: text is drawn with the built-in bitmap font (pass --font PATH)");
        return new RaylibFont(GetFontDefault()) { Description = "built-in" };
    }

    public static RaylibFont Load(string? requestedPath) => Load(Prepare(requestedPath));

    public Vector2 Measure(string text, float size)
    {
        _atlas?.Cover(text);
        fixed (byte* utf8 = Encode(text)) return MeasureTextEx(CurrentFont, (sbyte*)utf8, size, Spacing(size));
    }

    /// <summary>How far past its box the glyph quads of this line reach, at this size.</summary>
    public float Reach(string text, float size)
    {
        _atlas?.Cover(text);
        return _quads.Reach(CurrentFont, text, size);
    }

    /// <summary>Makes sure the atlas holds every character of the text; call before laying out a frame's runs.</summary>
    public void Cover(string text) => _atlas?.Cover(text);

    /// <summary>The GPU texture the glyph quads sample; it changes when the atlas grows.</summary>
    public uint TextureId => CurrentFont.Texture.Id;

    /// <summary>Changes whenever the glyph texture's pixels do.</summary>
    public long AtlasVersion => _atlas?.Uploads ?? 0;

    /// <summary>Appends the run's glyph quads, with characters the atlas lacks drawn as raylib draws them.</summary>
    public void AppendQuads(in TextRun run, ref DrawVertex[] buffer, ref int count) =>
        _quads.Append(CurrentFont, run, Spacing(run.Size), ref buffer, ref count);

    public void Dispose()
    {
        _atlas?.Dispose();
    }

    // The built-in font is drawn with a gap of a tenth of its size, as raylib itself draws it.
    private float Spacing(float size) => _builtIn ? size / 10f : 0f;

    // Into a buffer kept between calls, NUL-terminated for the native side.
    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    // What the first screens and most names are written in; every other character is added the
    // first time a text brings it. A wide starting set (Greek, Cyrillic, Vietnamese) made the start
    // slower and the glyph texture four times larger for letters most runs never show.
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);     // ASCII
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);     // Latin-1 Supplement: most accented names
        for (int c = 0x2013; c <= 0x2026; c++) list.Add(c); // dashes, quotes, bullet, ellipsis
        return [.. list];
    }
}
