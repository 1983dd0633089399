using System.Numerics;
using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Desktop.Tests.Rendering;

public class TriangleCullTests
{
    private static DrawVertex[] Triangle(float x, float y, float size, byte tag) =>
    [
        new(new Vector2(x, y), Vector2.Zero, new Color32(tag, 0, 0, 255)),
        new(new Vector2(x + size, y), Vector2.Zero, new Color32(tag, 0, 0, 255)),
        new(new Vector2(x, y + size), Vector2.Zero, new Color32(tag, 0, 0, 255)),
    ];

    [Fact]
    public void Keeps_in_their_order_the_triangles_that_reach_into_the_box_or_within_a_pixel_of_it()
    {
        var box = new PixelBox(100, 100, 50, 50);
        DrawVertex[] triangles =
        [
            .. Triangle(0, 0, 20, 1),           // far off
            .. Triangle(140, 140, 100, 2),      // over the box's far corner
            .. Triangle(150.5f, 120, 10, 3),    // half a pixel past the right edge
            .. Triangle(152, 120, 10, 4),       // two pixels past it
            .. Triangle(0, 0, 1000, 5),         // round the whole box
            .. Triangle(float.NaN, 120, 10, 6), // not a number: kept, as it cannot be placed
            .. Triangle(110, 60, 10, 7),        // above, missing by more than a pixel
        ];
        var into = new DrawVertex[3];
        int count = 3; // appends after what is there

        TriangleCull.Keep(triangles, box, ref into, ref count);

        Assert.Equal(3 + 4 * 3, count);
        Assert.Equal([2, 3, 5, 6], into.Skip(3).Take(count - 3).Where((_, i) => i % 3 == 0).Select(v => (int)v.Color.R));
        Assert.Equal(Triangle(140, 140, 100, 2), into.AsSpan(3, 3).ToArray());
    }
}
