using System.Numerics;
using System.Runtime.InteropServices;
using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;

namespace BrickDuel.Desktop.Tests.Rendering;

/// <summary>
/// Text laid out as glyph quads lands where raylib's own text drawing puts each glyph: the same
/// padding around the glyph, the same advance (the glyph's width when it has none), '?' for a
/// character the font lacks, spaces that only advance, and lines 2 pixels apart.
/// </summary>
public sealed unsafe class GlyphQuadsTests : IDisposable
{
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Font _font;

    // A font of base size 10 with a padding of 1 on a 64 × 32 atlas; drawn at 20 every metric doubles.
    public GlyphQuadsTests()
    {
        (int Value, int OffsetX, int OffsetY, int Advance, Rectangle Rec)[] glyphs =
        [
            ('A', 1, 2, 8, new Rectangle(0, 0, 6, 7)),
            ('B', 0, 3, 0, new Rectangle(10, 0, 5, 7)),
            (' ', 0, 0, 4, new Rectangle(20, 0, 0, 0)),
            ('?', 0, 0, 5, new Rectangle(30, 0, 4, 7)),
        ];
        _glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(glyphs.Length * sizeof(GlyphInfo)));
        _recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(glyphs.Length * sizeof(Rectangle)));
        for (int i = 0; i < glyphs.Length; i++)
        {
            _glyphs[i] = new GlyphInfo { Value = glyphs[i].Value, OffsetX = glyphs[i].OffsetX, OffsetY = glyphs[i].OffsetY, AdvanceX = glyphs[i].Advance };
            _recs[i] = glyphs[i].Rec;
        }
        _font = new Font
        {
            BaseSize = 10,
            GlyphCount = glyphs.Length,
            GlyphPadding = 1,
            Texture = new Texture2D { Id = 1, Width = 64, Height = 32 },
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }

    public void Dispose()
    {
        NativeMemory.Free(_glyphs);
        NativeMemory.Free(_recs);
    }

    public static TheoryData<string, float, float[]> Layouts => new()
    {
        // 'A' at (1 - 1) × 2 right of the run; 'B' after A's advance of 8 × 2, its own width 5 × 2 as its advance.
        { "AB", 0, [10, 23, 24, 25] },
        // A space draws nothing and moves on 4 × 2.
        { "A A", 0, [10, 23, 34, 23] },
        // Not in the font: drawn with '?'.
        { "Ж", 0, [8, 19] },
        // A new line starts again at the left, 20 + 2 lower.
        { "A\nA", 0, [10, 23, 10, 45] },
        // Spacing (the built-in font's) comes after every character.
        { "AB", 3, [10, 23, 27, 25] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Glyphs_sit_where_raylib_draws_them(string text, float spacing, float[] topLefts)
    {
        var vertices = Lay(new TextRun(text, new Vector2(10.4f, 20.6f), 20, 0, new Color32(1, 2, 3, 4)), spacing);

        Assert.Equal(topLefts.Length / 2 * 6, vertices.Length);
        for (int q = 0; q < topLefts.Length / 2; q++)
            Assert.Equal(new Vector2(topLefts[2 * q], topLefts[2 * q + 1]), vertices[q * 6].Position);
        Assert.All(vertices, v => Assert.Equal(new Color32(1, 2, 3, 4), v.Color));
    }

    [Fact]
    public void A_quad_covers_the_padded_glyph_in_raylibs_corner_order()
    {
        var v = Lay(new TextRun("A", new Vector2(10, 21), 20, 0, default), 0);

        // Top left, bottom left, bottom right; top left, bottom right, top right: 16 × 18 pixels, the padded 8 × 9 texels.
        Vector2[] corners = [new(10, 23), new(10, 41), new(26, 41), new(10, 23), new(26, 41), new(26, 23)];
        Vector2[] uvs = [new(-1 / 64f, -1 / 32f), new(-1 / 64f, 8 / 32f), new(7 / 64f, 8 / 32f), new(-1 / 64f, -1 / 32f), new(7 / 64f, 8 / 32f), new(7 / 64f, -1 / 32f)];
        Assert.Equal(corners, v.Select(x => x.Position));
        Assert.Equal(uvs, v.Select(x => x.Uv));
    }

    [Fact]
    public void Turned_text_turns_about_its_unrounded_position()
    {
        var v = Lay(new TextRun("A", new Vector2(10.4f, 20.6f), 20, 90, default), 0);

        // Clockwise on a y-down screen: the run's x axis points down, its y axis to the left.
        Assert.Equal(8.4f, v[0].Position.X, 3);
        Assert.Equal(20.6f, v[0].Position.Y, 3);
        Assert.Equal(10.4f - 18 - 2, v[2].Position.X, 3);
        Assert.Equal(20.6f + 16, v[2].Position.Y, 3);
    }

    [Theory]
    [InlineData("A", 0f)]   // padded, 'A' stays inside its advance and the line's height
    [InlineData("AB", 2f)]  // 'B' has no advance of its own and sits low: its padding pokes out a texel
    [InlineData("Ж", 2f)]   // measured as the '?' it is drawn with
    public void A_lines_reach_bounds_its_quads(string text, float reach)
    {
        var quads = new GlyphQuads();
        Assert.Equal(reach, quads.Reach(_font, text, 20));

        var v = Lay(new TextRun(text, new Vector2(10, 20), 20, 0, default), 0);
        float width = text == "AB" ? 26 : text == "A" ? 16 : 10;
        Assert.All(v, x => Assert.InRange(x.Position.X, 10 - reach, 10 + width + reach));
        Assert.All(v, x => Assert.InRange(x.Position.Y, 20 - reach, 40 + reach));
    }

    private DrawVertex[] Lay(in TextRun run, float spacing)
    {
        var buffer = new DrawVertex[2];
        int count = 0;
        new GlyphQuads().Append(_font, run, spacing, ref buffer, ref count);
        return buffer[..count];
    }
}
