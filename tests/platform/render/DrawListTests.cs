/*
 * Checks how DrawList groups shapes and text into commands, and when a shape may join an earlier
 * batch. Tests add shapes through the small helpers and compare the output of Describe, where the
 * number after x counts vertices: 3 for a triangle, 6 for a square. A shape can move back to a
 * batch of its own texture if nothing it might cover lies in between.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Platform.Tests.Render;

public class DrawListTests
{
    private static readonly Texture2D A = new(1, 1, "a"), B = new(1, 1, "b");

    /// <summary>
    /// All three corners sit at the origin, so the triangle has no area; what matters is its
    /// texture and that it adds three vertices. Triangles made here share one point, so they cannot
    /// slip past each other.
    /// </summary>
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
        // Does not join the earlier solid batch, because the text between them was added without
        // an extent and might overlap it.
        Triangle(list, null);

        Assert.Equal(["clear #000000FF", "triangles a x6", "triangles b x3", "triangles solid x6", "text 'x' 'y'", "triangles solid x3"],
            list.Describe());
    }

    [Fact]
    public void Reset_empties_the_list_and_it_grows_past_its_first_buffers()
    {
        var list = new DrawList();
        // Alternating textures at the same point prevent any merging, so 1000 triangles give 1000
        // commands and 3000 vertices.
        for (int i = 0; i < 1000; i++) Triangle(list, i % 2 == 0 ? A : B);
        Assert.Equal(3000, list.Vertices.Length);
        Assert.Equal(1000, list.Commands.Length);

        list.Reset(4, 8);

        Assert.Equal((4, 8), (list.Width, list.Height));
        Assert.True(list.Commands.IsEmpty && list.Vertices.IsEmpty && list.TextRuns.IsEmpty);
    }

    private static void Square(DrawList list, Texture2D? texture, float x, float y, float size = 10)
    {
        var c = new Color32(1, 2, 3, 4);
        list.AddQuad(texture,
            new DrawVertex(new Vector2(x, y), Vector2.Zero, c), new DrawVertex(new Vector2(x, y + size), Vector2.Zero, c),
            new DrawVertex(new Vector2(x + size, y + size), Vector2.Zero, c), new DrawVertex(new Vector2(x + size, y), Vector2.Zero, c));
    }

    /// <summary>
    /// Passes a fixed 10 by 10 extent whatever the text is, which lets later shapes that clear this
    /// area move past the label.
    /// </summary>
    private static void Label(DrawList list, string text, float x, float y) =>
        list.AddText(new TextRun(text, new Vector2(x, y), 10, 0, default), new Rect(x, y, 10, 10));

    [Fact]
    public void Rows_that_do_not_overlap_share_one_batch_of_each_texture_with_their_vertices_in_order()
    {
        var list = new DrawList();
        list.Reset(100, 100);
        // Rows are 10 high and start 20 apart, and within a row the items span x 0 to 10, 12 to 22
        // and 24 to 34. Nothing touches, so each row's items can join the batches begun by row 0,
        // and three squares make 18 vertices.
        for (int row = 0; row < 3; row++)
        {
            Square(list, A, 0, row * 20);       // the row's panel
            Label(list, "r" + row, 12, row * 20);
            Square(list, B, 24, row * 20);      // its flag
        }

        Assert.Equal(["triangles a x18", "text 'r0' 'r1' 'r2'", "triangles b x18"], list.Describe());
        // The panels' vertices stay in the order they were added.
        Assert.Equal([0f, 20f, 40f], [list.Vertices[0].Position.Y, list.Vertices[6].Position.Y, list.Vertices[12].Position.Y]);
    }

    public enum Between { OverlappingShape, TouchingShape, TextOfUnknownExtent, Scissor, OtherEffect }

    // A shape waits for its batch only behind what it must stay in front of, and never crosses a clip.
    [Theory]
    [InlineData(Between.OverlappingShape, new[] { "triangles a x6", "triangles b x6", "triangles a x6" })]
    [InlineData(Between.TouchingShape, new[] { "triangles a x6", "triangles b x6", "triangles a x6" })]
    [InlineData(Between.TextOfUnknownExtent, new[] { "triangles a x6", "text 'x'", "triangles a x6" })]
    [InlineData(Between.Scissor, new[] { "triangles a x6", "scissor 0,0 50x50", "triangles a x6" })]
    [InlineData(Between.OtherEffect, new[] { "triangles a x6", "triangles a x6 grayscale" })]
    public void A_shape_keeps_its_place_behind_what_it_could_cover(Between between, string[] expected)
    {
        var list = new DrawList();
        list.Reset(100, 100);
        // Covers 0 to 10 on both axes, far from the last square at 50 to 60, so what is added in
        // between alone decides whether the two share a batch.
        Square(list, A, 0, 0);
        switch (between)
        {
            // Spans 45 to 55 on both axes, so it overlaps the last square by 5 pixels each way.
            case Between.OverlappingShape: Square(list, B, 45, 45); break;
            case Between.TouchingShape: Square(list, B, 40, 50); break; // its corner meets the next square's
            // Its position is well clear of the last square, but with no extent given the list has
            // to assume that it could be covered.
            case Between.TextOfUnknownExtent: list.AddText(new TextRun("x", new Vector2(90, 90), 10, 0, default)); break;
            case Between.Scissor: list.AddScissor(new Rect(0, 0, 50, 50)); break;
            // The effect is a setting of the list that applies to shapes added afterwards. A batch
            // has one effect, so the same texture is not enough to merge.
            case Between.OtherEffect: list.Effect = DrawEffect.Grayscale; break;
        }
        Square(list, A, 50, 50);

        Assert.Equal(expected, list.Describe());
    }
}
