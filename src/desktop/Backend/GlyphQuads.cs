using System.Numerics;
using System.Text;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Lays a text run out as glyph quads (two triangles each) over the font's atlas, so that text
/// joins the frame's vertex buffer and a run costs no draw call of its own. The arithmetic is
/// raylib's own text drawing step for step (the same float operations in the same order, the
/// same diagonal through each quad), so the glyphs land on exactly the same pixels.
/// </summary>
internal sealed unsafe class GlyphQuads
{
    // raylib's gap between lines of one text.
    private const float LineSpacing = 2;

    private const int Question = '?';

    private readonly Dictionary<int, int> _indexOf = [];
    private GlyphInfo* _indexedGlyphs;
    private int _indexedCount;
    private int _fallback;

    /// <summary>Appends the run's quads to <paramref name="buffer"/> from <paramref name="count"/> on, growing it as needed.</summary>
    public void Append(in Font font, in TextRun run, float spacing, ref DrawVertex[] buffer, ref int count)
    {
        if (font.GlyphCount <= 0 || font.Glyphs == null || font.Recs == null) return;
        Index(font);
        float scale = run.Size / font.BaseSize;
        float padding = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        var color = run.Color;
        // Unrotated text on whole pixels keeps its glyphs' edges sharp.
        var origin = run.Rotation == 0 ? new Vector2(MathF.Round(run.Position.X), MathF.Round(run.Position.Y)) : run.Position;
        var turn = run.Rotation == 0 ? default : Turn(run.Rotation);

        float offsetX = 0, offsetY = 0;
        var text = run.Text.AsSpan();
        for (int i = 0; i < text.Length;)
        {
            // Broken surrogates read as U+FFFD, as they do once encoded for the native side.
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int codepoint = rune.Value;
            int index = _indexOf.TryGetValue(codepoint, out int found) ? found : _fallback;
            if (codepoint == '\n')
            {
                offsetY += run.Size + LineSpacing;
                offsetX = 0;
                continue;
            }
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                if (buffer.Length < count + 6) Array.Resize(ref buffer, Math.Max(count + 6, buffer.Length * 2));
                float x = offsetX + glyph.OffsetX * scale - padding * scale;
                float y = offsetY + glyph.OffsetY * scale - padding * scale;
                float w = (rec.Width + 2.0f * padding) * scale;
                float h = (rec.Height + 2.0f * padding) * scale;
                float sx = rec.X - padding, sy = rec.Y - padding;
                float sw = rec.Width + 2.0f * padding, sh = rec.Height + 2.0f * padding;
                float u0 = sx / width, v0 = sy / height, u1 = (sx + sw) / width, v1 = (sy + sh) / height;
                var topLeft = Place(x, y, origin, turn);
                var bottomLeft = Place(x, y + h, origin, turn);
                var bottomRight = Place(x + w, y + h, origin, turn);
                var topRight = Place(x + w, y, origin, turn);
                // raylib splits a quad along this diagonal: (TL, BL, BR) and (TL, BR, TR).
                var span = buffer.AsSpan(count, 6);
                span[0] = new DrawVertex(topLeft, new Vector2(u0, v0), color);
                span[1] = new DrawVertex(bottomLeft, new Vector2(u0, v1), color);
                span[2] = new DrawVertex(bottomRight, new Vector2(u1, v1), color);
                span[3] = span[0];
                span[4] = span[2];
                span[5] = new DrawVertex(topRight, new Vector2(u1, v0), color);
                count += 6;
            }
            offsetX += glyph.AdvanceX == 0 ? rec.Width * scale + spacing : glyph.AdvanceX * scale + spacing;
        }
    }

    /// <summary>
    /// How far the quads <see cref="Append"/> makes for this line reach past its box (its advances
    /// across, the size tall) on any side, in pixels at this size: each glyph's quad with its
    /// padding against its own advance and the font's height.
    /// </summary>
    public float Reach(in Font font, string text, float size)
    {
        if (font.GlyphCount <= 0 || font.Glyphs == null || font.Recs == null || font.BaseSize <= 0) return size * 0.25f;
        Index(font);
        float reach = 0, padding = font.GlyphPadding;
        var chars = text.AsSpan();
        for (int i = 0; i < chars.Length;)
        {
            Rune.DecodeFromUtf16(chars[i..], out var rune, out int used);
            i += used;
            int index = _indexOf.TryGetValue(rune.Value, out int found) ? found : _fallback;
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            float advance = glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX;
            reach = Math.Max(reach, Math.Max(
                Math.Max(padding - glyph.OffsetX, glyph.OffsetX + rec.Width + padding - advance),
                Math.Max(padding - glyph.OffsetY, glyph.OffsetY + rec.Height + padding - font.BaseSize)));
        }
        return reach * size / font.BaseSize;
    }

    // A run's corner from its own frame to the screen: turned about the run's position, then moved to it.
    private static Vector2 Place(float x, float y, Vector2 origin, Vector2 turn)
    {
        if (turn == default) return new Vector2(x + origin.X, y + origin.Y);
        return new Vector2(turn.X * x - turn.Y * y + origin.X, turn.Y * x + turn.X * y + origin.Y);
    }

    // Cosine and sine of a clockwise screen turn (y points down).
    private static Vector2 Turn(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    // Codepoint to glyph: the first glyph of that codepoint, else the last '?', else the first glyph, as raylib looks them up.
    private void Index(in Font font)
    {
        if (font.Glyphs == _indexedGlyphs && font.GlyphCount == _indexedCount) return;
        _indexOf.Clear();
        _fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value == Question) _fallback = i;
            _indexOf.TryAdd(value, i);
        }
        _indexedGlyphs = font.Glyphs;
        _indexedCount = font.GlyphCount;
    }
}
