using System.Numerics;
using System.Text;
using BrickDuel.Desktop.Backend.Fonts;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The font text is drawn and measured with: a TrueType font rasterised once at a large size with
/// the letters the game writes (ASCII, Latin-1 and Latin Extended-A for accented names, and
/// typographic dashes and quotes), or
/// raylib's small built-in font when no TrueType font can be loaded.
/// </summary>
internal sealed unsafe class RaylibFont : ITextMeasurer, IDisposable
{
    public const int BaseSize = 96;

    private readonly Font _font;
    private readonly bool _builtIn;
    private byte[] _utf8 = new byte[256];

    private RaylibFont(Font font, bool builtIn)
    {
        _font = font;
        _builtIn = builtIn;
    }

    public string Description { get; private init; } = "";

    public static RaylibFont Load(string? requestedPath)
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
            int[] codepoints = Array.FindAll(Codepoints(), file.CanDraw);
            var font = LoadFontFromMemory(".ttf", file.Data, BaseSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != GetFontDefault().Texture.Id)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new RaylibFont(font, builtIn: false) { Description = path };
            }
            Log.Warning($"Could not load the font {path}");
        }
        Log.Warning("No TrueType font found: text is drawn with the built-in bitmap font (pass --font PATH)");
        return new RaylibFont(GetFontDefault(), builtIn: true) { Description = "built-in" };
    }

    public Vector2 Measure(string text, float size)
    {
        fixed (byte* utf8 = Encode(text)) return MeasureTextEx(_font, (sbyte*)utf8, size, Spacing(size));
    }

    public void Draw(in TextRun run)
    {
        var c = run.Color;
        // Unrotated text on whole pixels keeps its glyphs' edges sharp.
        var position = run.Rotation == 0 ? new Vector2(MathF.Round(run.Position.X), MathF.Round(run.Position.Y)) : run.Position;
        fixed (byte* utf8 = Encode(run.Text))
            DrawTextPro(_font, (sbyte*)utf8, position, Vector2.Zero, run.Rotation, run.Size, Spacing(run.Size), new Color(c.R, c.G, c.B, c.A));
    }

    public void Dispose()
    {
        if (!_builtIn) UnloadFont(_font);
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

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);   // ASCII
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);   // Latin-1 Supplement
        for (int c = 0x100; c <= 0x17F; c++) list.Add(c); // Latin Extended-A
        for (int c = 0x2013; c <= 0x2026; c++) list.Add(c); // dashes, quotes, bullet, ellipsis
        return [.. list];
    }
}
