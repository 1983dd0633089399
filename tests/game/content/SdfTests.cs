/*
 * Checks the signed-distance shapes that the canvas paints from: negative inside, zero on the
 * edge, positive outside. A table pins exact distances for the shapes in Make. The shapes listed
 * in Drawn, some of them built by MakeAny, are then sampled over Grid for two rules that drawing
 * relies on: bounds that hold the shape, and distances that never outrun the point. The remaining
 * tests compare combined shapes with the plain formulas and look at the heart and at normals.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;

namespace BrickDuel.Game.Tests.Content;

public sealed class SdfTests
{
    private static Shape Make(string name) => name switch
    {
        "circle" => Sdf.Circle(0, 0, 10),
        "rounded" => Sdf.RoundedRect(Vector2.Zero, new Vector2(10, 5), 2),
        "square-ccw" => Sdf.Polygon(new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)),
        "square-cw" => Sdf.Polygon(new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)),
        "capsule" => Sdf.Capsule(0, 0, 10, 0, 2),
        "arc" => Sdf.Arc(Vector2.Zero, 10, 0, 90, 2),
        "ring" => Sdf.Ring(Vector2.Zero, 10, 2),
        "union" => Sdf.Circle(-10, 0, 5).Union(Sdf.Circle(10, 0, 5)),
        "subtract" => Sdf.Circle(0, 0, 10).Subtract(Sdf.Circle(0, 0, 4)),
        "intersect" => Sdf.Circle(-5, 0, 10).Intersect(Sdf.Circle(5, 0, 10)),
        "translate" => Sdf.Circle(0, 0, 3).Translate(10, 0),
        "rotate" => Sdf.RoundedRect(Vector2.Zero, new Vector2(10, 2), 0).Rotate(90),
        "scale" => Sdf.Circle(1, 0, 2).Scale(3),
        "mirror" => Sdf.Circle(5, 0, 1).MirrorX(),
        "outline" => Sdf.Circle(0, 0, 10).Outline(4),
        "inflate" => Sdf.Circle(0, 0, 10).Inflate(-3),
        "ellipse" => Sdf.Ellipse(new Vector2(2, 0), new Vector2(16, 6)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// At (10, 5) the rounded corner's circle is centred on (8, 3), so the distance is 2.8284 - 2 =
    /// 0.8284. For the arc, (-10, 0) is nearest the end at (0, 10): 14.1421 less half the thickness
    /// of 2. Scaling by 3 multiplies distances too, and mirroring moves the circle instead of
    /// adding a second, so (5, 0) reads 9. The two squares differ only in winding, which must not
    /// flip the sign.
    /// </summary>
    [Theory]
    [InlineData("circle", 0, 0, -10), InlineData("circle", 10, 0, 0), InlineData("circle", 0, -13, 3)]
    [InlineData("rounded", 0, 0, -5), InlineData("rounded", 15, 0, 5), InlineData("rounded", 0, 8, 3), InlineData("rounded", 10, 5, 0.8284f)]
    [InlineData("square-ccw", 0, 0, -1), InlineData("square-ccw", 3, 0, 2), InlineData("square-ccw", 2, 2, 1.4142f)]
    [InlineData("square-cw", 0, 0, -1), InlineData("square-cw", 3, 0, 2)]
    [InlineData("capsule", 5, 0, -2), InlineData("capsule", 5, 3, 1), InlineData("capsule", -3, 0, 1), InlineData("capsule", 14, 0, 2)]
    [InlineData("arc", 10, 0, -1), InlineData("arc", 0, 10, -1), InlineData("arc", 7.0711f, 7.0711f, -1), InlineData("arc", 0, 0, 9)]
    [InlineData("arc", -10, 0, 13.1421f), InlineData("arc", 10, -3, 2)]
    [InlineData("ring", 10, 0, -1), InlineData("ring", 0, 0, 9), InlineData("ring", 0, 15, 4)]
    [InlineData("union", -10, 0, -5), InlineData("union", 10, 0, -5), InlineData("union", 0, 0, 5)]
    [InlineData("subtract", 0, 0, 4), InlineData("subtract", 7, 0, -3), InlineData("subtract", 12, 0, 2)]
    [InlineData("intersect", 0, 0, -5), InlineData("intersect", -12, 0, 7)]
    [InlineData("translate", 10, 0, -3), InlineData("translate", 0, 0, 7)]
    [InlineData("rotate", 0, 10, 0), InlineData("rotate", 10, 0, 8)]
    [InlineData("scale", 3, 0, -6), InlineData("scale", 12, 0, 3)]
    [InlineData("mirror", -5, 0, -1), InlineData("mirror", 5, 0, 9)]
    [InlineData("outline", 10, 0, -2), InlineData("outline", 0, 0, 8), InlineData("outline", 13, 0, 1)]
    [InlineData("inflate", 0, 0, -7), InlineData("inflate", 10, 0, 3)]
    [InlineData("ellipse", 2, 0, -6), InlineData("ellipse", 22, 0, 4), InlineData("ellipse", 2, 10, 4), InlineData("ellipse", 2, 3, -3)]
    public void Distances_are_signed_and_exact(string shape, float x, float y, float expected) =>
        Assert.Equal(expected, Make(shape).Distance(new Vector2(x, y)), 3);

    public static TheoryData<string> Drawn => new(
        "circle", "rounded", "square-ccw", "capsule", "arc", "ring", "union", "subtract", "intersect",
        "translate", "rotate", "scale", "mirror", "outline", "inflate", "star", "heart", "hexagon", "ellipse", "glyph");

    /// <summary>
    /// Shapes with no row in the distance table are built here for the sampled tests; other names
    /// go on to Make, which throws on one it does not know.
    /// </summary>
    private static Shape MakeAny(string name) => name switch
    {
        "star" => Sdf.Star(new Vector2(1, 2), 12, 5),
        "heart" => Sdf.Heart(new Vector2(0, 3), 20),
        "hexagon" => Sdf.RegularPolygon(Vector2.Zero, 10, 6, 15),
        "glyph" => Sdf.RoundedRect(0, 0, 20, 10, 3).Union(Sdf.Capsule(-8, 8, 8, -8, 2)).Subtract(Sdf.Circle(4, 0, 3)).Rotate(30),
        _ => Make(name),
    };

    /// <summary>Drawing skips whatever lies outside a shape's box, so the box must hold all of it.</summary>
    [Theory]
    [MemberData(nameof(Drawn))]
    public void Bounds_hold_the_whole_shape(string name)
    {
        var shape = MakeAny(name);
        // The samples run from -30 to 30, so a shape must fit in that square to be checked whole;
        // the 0.01 allows for rounding.
        foreach (var p in Grid(30, 0.5f))
            if (shape.Distance(p) < 0)
                Assert.True(Inflated(shape.Bounds, 0.01f).Contains(p), $"{name} reaches {p}, outside its bounds {shape.Bounds}.");
    }

    /// <summary>
    /// Drawing passes over whole tiles from the distance at their centre, which is only safe if a
    /// distance never changes faster than the point moves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drawn))]
    public void Distances_change_no_faster_than_the_point_moves(string name)
    {
        var shape = MakeAny(name);
        const float step = 0.5f;
        foreach (var p in Grid(30, 1.5f))
        {
            float d = shape.Distance(p);
            // Over a step of 0.5 the distance may change by 0.505 at most, the last hundredth
            // being for rounding. A distance that came out doubled would change by up to 1 and
            // fail.
            Assert.True(MathF.Abs(shape.Distance(p + new Vector2(step, 0)) - d) <= step * 1.01f, $"{name} changes too fast at {p}.");
            Assert.True(MathF.Abs(shape.Distance(p + new Vector2(0, step)) - d) <= step * 1.01f, $"{name} changes too fast at {p}.");
        }
    }

    [Fact]
    public void Unions_and_cuts_that_skip_far_parts_agree_with_the_plain_formula()
    {
        // The star round (14, 9) reaches over the rectangle's corner at (10, 5), so the grid has
        // points near both parts, near one and far from both.
        var a = Sdf.RoundedRect(0, 0, 20, 10, 3);
        var b = Sdf.Star(new Vector2(14, 9), 6, 2.5f);
        var union = a.Union(b);
        var cut = a.Subtract(b);
        foreach (var p in Grid(30, 0.75f))
        {
            Assert.Equal(MathF.Min(a.Distance(p), b.Distance(p)), union.Distance(p), 4);
            // Negating b's distance turns it inside out: with -3 for a and 2 for b, the union is
            // -3 and the cut max(-3, -2) = -2.
            Assert.Equal(MathF.Max(a.Distance(p), -b.Distance(p)), cut.Distance(p), 4);
        }
    }

    [Fact]
    public void A_heart_is_centred_and_as_wide_as_asked()
    {
        var heart = Sdf.Heart(Vector2.Zero, 40);
        Assert.True(heart.Distance(Vector2.Zero) < -5);
        Assert.Equal(40, heart.Bounds.Width, 3);
        Assert.True(heart.Distance(new Vector2(0, heart.Bounds.YMax - 1)) > 0, "The dip between the lobes should be open.");
        Assert.True(heart.Distance(new Vector2(-10, heart.Bounds.YMax - 4)) < 0, "The lobes should be filled.");
        Assert.True(heart.Distance(new Vector2(0, heart.Bounds.YMin + 0.5f)) < 0.5f, "The tip should touch the bottom of the box.");
    }

    [Fact]
    public void Normals_point_outward()
    {
        var circle = Sdf.Circle(0, 0, 10);
        var p = new Vector2(0, 10);
        // At the top of the circle outward is straight up, (0, 1); the ranges leave room for a
        // small numeric error.
        var n = circle.Normal(p, circle.Distance(p), 0.25f);
        Assert.InRange(n.X, -0.05f, 0.05f);
        Assert.InRange(n.Y, 0.99f, 1.01f);
    }

    /// <summary>
    /// Both ends are included, because the steps in use, 0.5, 0.75 and 1.5, are exact in a float
    /// and divide 60 evenly. A step such as 0.1 would gather rounding error and could miss the last
    /// row.
    /// </summary>
    private static IEnumerable<Vector2> Grid(float half, float step)
    {
        for (float y = -half; y <= half; y += step)
        for (float x = -half; x <= half; x += step)
            yield return new Vector2(x, y);
    }

    /// <summary>
    /// Moves each edge out by the same amount, hence twice that on the width and height.
    /// </summary>
    private static BrickDuel.Platform.Maths.Rect Inflated(BrickDuel.Platform.Maths.Rect r, float by) =>
        new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
