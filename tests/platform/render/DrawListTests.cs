using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Platform.Tests.Render;

public class DrawListTests
{
    private static readonly Texture2D A = new(1, 1, "a"), B = new(1, 1, "b");

    private static void Triangle(DrawList list, Texture2D? texture)
    {
        var v = new DrawVertex(Vector2.Zero, Vector2.Zero, new Color32(1, 2, 3, 4));
        list.AddTriangle(texture, v, v, v);
    }

    [Fact]
    public void Triangles_of_one_texture_share_a_batch_until_something_else_comes_between()
    {
        var list = new DrawList();
        list.Reset(10, 20);
        list.AddClear(new Color32(0, 0, 0, 255));
        Triangle(list, A);
        Triangle(list, A);
        Triangle(list, B);
        Triangle(list, null);
        Triangle(list, null);
        list.AddText(new TextRun("x", Vector2.Zero, 10, 0, default));
        list.AddText(new TextRun("y", Vector2.Zero, 10, 0, default));
        Triangle(list, null);

        Assert.Equal(["clear #000000FF", "triangles a x6", "triangles b x3", "triangles solid x6", "text 'x' 'y'", "triangles solid x3"],
            list.Describe());
    }

    [Fact]
    public void Reset_empties_the_list_and_it_grows_past_its_first_buffers()
    {
        var list = new DrawList();
        for (int i = 0; i < 1000; i++) Triangle(list, i % 2 == 0 ? A : B);
        Assert.Equal(3000, list.Vertices.Length);
        Assert.Equal(1000, list.Commands.Length);

        list.Reset(4, 8);

        Assert.Equal((4, 8), (list.Width, list.Height));
        Assert.True(list.Commands.IsEmpty && list.Vertices.IsEmpty && list.TextRuns.IsEmpty);
    }
}
