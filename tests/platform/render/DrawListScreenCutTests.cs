using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// Shapes reaching past the screen's edges are cut to it on the way into the list: what is on the
/// screen keeps its place, texture coordinates and colours, and no vertex is left outside.
/// </summary>
public class DrawListScreenCutTests
{
    private const int W = 100, H = 200;

    private static readonly Texture2D Art = new(1, 1, "art");

    private static DrawVertex V(float x, float y, float u = 0, float v = 0, byte alpha = 255) =>
        new(new Vector2(x, y), new Vector2(u, v), new Color32(255, 255, 255, alpha));

    private static DrawList ListOf(Action<DrawList> add)
    {
        var list = new DrawList();
        list.Reset(W, H);
        add(list);
        return list;
    }

    // Area covered by a list's triangles, in square pixels.
    private static float Area(ReadOnlySpan<DrawVertex> v)
    {
        float area = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    private static void AssertAllOnScreen(ReadOnlySpan<DrawVertex> v)
    {
        foreach (var p in v) Assert.True(p.Position is { X: >= 0 and <= W, Y: >= 0 and <= H }, $"{p.Position} is off the screen");
    }

    public static TheoryData<string, float[], float> Squares => new()
    {
        // name, the square's corners (x, y) around it, the area left on the screen
        { "wholly inside", [10, 10, 10, 50, 50, 50, 50, 10], 1600 },
        { "touching the edges exactly", [0, 0, 0, 200, 100, 200, 100, 0], 20000 },
        { "past the left edge", [-30, 10, -30, 50, 10, 50, 10, 10], 400 },
        { "past the bottom right corner", [80, 180, 80, 240, 140, 240, 140, 180], 400 },
        { "over the whole screen", [-50, -50, -50, 250, 150, 250, 150, -50], 20000 },
        // a diamond centred on the top edge: half of it, 2 × 20 × 20 / 2
        { "a diamond on the top edge", [50, -20, 30, 0, 50, 20, 70, 0], 400 },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void A_quad_keeps_exactly_its_part_on_the_screen(string name, float[] corners, float onScreen)
    {
        var list = ListOf(l => l.AddQuad(Art, V(corners[0], corners[1]), V(corners[2], corners[3]), V(corners[4], corners[5]), V(corners[6], corners[7])));

        AssertAllOnScreen(list.Vertices);
        Assert.True(MathF.Abs(Area(list.Vertices) - onScreen) < 0.01f, $"{name}: {Area(list.Vertices)} square pixels drawn, {onScreen} expected");
    }

    [Fact]
    public void A_quad_inside_the_screen_is_two_triangles_over_its_corners_as_before()
    {
        var list = ListOf(l => l.AddQuad(Art, V(10, 10), V(10, 50), V(50, 50), V(50, 10)));

        Assert.Equal([new(10, 10), new(10, 50), new(50, 50), new(10, 10), new(50, 50), new(50, 10)],
            list.Vertices.ToArray().Select(v => v.Position));
    }

    [Fact]
    public void Texture_coordinates_and_colours_are_interpolated_where_a_quad_is_cut()
    {
        // From x -100 to 100: the screen's left edge is halfway, the cut there has u 0.5 and half the alpha.
        var list = ListOf(l => l.AddQuad(Art, V(-100, 10, 0, 0, 0), V(-100, 20, 0, 1, 0), V(100, 20, 1, 1, 200), V(100, 10, 1, 0, 200)));

        var atEdge = list.Vertices.ToArray().Where(v => v.Position.X == 0).ToArray();
        Assert.NotEmpty(atEdge);
        Assert.All(atEdge, v => Assert.Equal(0.5f, v.Uv.X, 0.0001f));
        Assert.All(atEdge, v => Assert.Equal(100, v.Color.A));
        // The far side is cut at x 100, which is the right edge itself: 0.5 → 1 across the screen.
        Assert.Equal(1f, list.Vertices.ToArray().Max(v => v.Uv.X), 0.0001f);
        AssertAllOnScreen(list.Vertices);
    }

    [Fact]
    public void A_triangle_past_an_edge_is_cut_and_one_wholly_outside_draws_nothing()
    {
        var list = ListOf(l =>
        {
            l.AddTriangle(Art, V(10, 190), V(10, 230), V(50, 190)); // half of it below the screen
            l.AddTriangle(null, V(-30, -30), V(-10, -30), V(-30, -10)); // above and left of it
        });

        AssertAllOnScreen(list.Vertices);
        Assert.Equal(["triangles art x6"], list.Describe()); // the cut is a quad: two triangles
        // Legs of 40 from y 190 down: the 10 rows on the screen are 40 wide at the top, 30 at the edge.
        Assert.Equal(350f, Area(list.Vertices), 0.01f);
    }
}
