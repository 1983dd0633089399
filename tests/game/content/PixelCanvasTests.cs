/*
 * Paints signed-distance shapes on the software canvas and compares single pixels with values
 * worked out by formula or by hand. The broad tests build a shape with Make, paint it once and go
 * over the whole canvas, using PointAt to find where each pixel lies in the shape's space. The
 * smaller ones pick a few pixels on either side of an edge. Reading c[x, y] gives a colour whose W
 * is the coverage, and ToTexture finishes a canvas, so painting comes before it.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Content;

public sealed class PixelCanvasTests
{
    private static Shape Make(string name) => name switch
    {
        "star" => Sdf.Star(new Vector2(3, -2), 28, 11),
        "ring" => Sdf.Ring(Vector2.Zero, 20, 3),
        "dot" => Sdf.Circle(10.3f, -7.7f, 1.2f),
        "heart" => Sdf.Heart(new Vector2(0, 2), 50),
        "glyph" => Sdf.RoundedRect(0, 0, 50, 24, 6).Union(Sdf.Capsule(-20, 20, 25, -22, 4)).Subtract(Sdf.Circle(6, 0, 7)).Rotate(20),
        _ => throw new ArgumentException(name),
    };

    /// <summary>Whole tiles are skipped or filled without looking at each pixel; none may come out different.</summary>
    [Theory]
    [InlineData("star", 0f), InlineData("ring", 0f), InlineData("dot", 0f), InlineData("heart", 0f), InlineData("glyph", 0f)]
    [InlineData("star", 4f), InlineData("glyph", 2.5f)]
    public void Fills_cover_every_pixel_as_its_distance_says(string name, float feather)
    {
        var shape = Make(name);
        var c = new PixelCanvas(96, 80, 1.5f);
        c.Fill(shape, Color.White, feather: feather);
        float w = MathF.Max(1, feather);
        for (int y = 0; y < c.Height; y++)
        for (int x = 0; x < c.Width; x++)
        {
            // Scale turns the distance into pixels, and the ramp is w pixels wide, centred on the
            // edge. At scale 1.5 a point 0.2 outside is 0.3 pixels out: alpha 0.2 without a
            // feather, 0.425 with a feather of 4.
            float expected = Math.Clamp(0.5f - shape.Distance(c.PointAt(x, y)) * c.Scale / w, 0, 1);
            Assert.True(MathF.Abs(expected - c[x, y].W) < 1e-4f, $"{name}: pixel ({x}, {y}) has alpha {c[x, y].W}, expected {expected}.");
        }
    }

    /// <summary>Shadows are worked out on a coarse grid; blending between its points may not show.</summary>
    [Theory]
    [InlineData("star"), InlineData("ring"), InlineData("heart"), InlineData("glyph")]
    public void Soft_shadows_follow_the_exact_falloff_closely(string name)
    {
        var shape = Make(name);
        var c = new PixelCanvas(96, 96, 1.2f);
        c.Shadow(shape, new Vector2(2, -3), 4, Color.Black);
        var moved = shape.Translate(2, -3);
        for (int y = 0; y < c.Height; y++)
        for (int x = 0; x < c.Width; x++)
        {
            // The falloff runs from 4 outside the moved shape, where t is 0, to 4 inside, where it
            // is 1, and is then smoothed. At distance 2, t is 0.25 and the alpha 0.156; on the
            // edge both are 0.5.
            float t = Math.Clamp((moved.Distance(c.PointAt(x, y)) - 4) / -8f, 0, 1);
            Assert.True(MathF.Abs(t * t * (3 - 2 * t) - c[x, y].W) < 0.08f, $"{name}: shadow at ({x}, {y}) is {c[x, y].W}.");
        }
    }

    [Fact]
    public void Pixels_count_from_the_bottom_left_and_a_straddled_pixel_is_half_covered()
    {
        // The origin is the canvas's centre, so column 0 of 10 is centred on 0.5 - 5 = -4.5.
        // RoundedRect with vectors takes a centre and half sizes: the rectangle below spans -10.5
        // to 0.5 across and 0 to 5 up.
        var c = new PixelCanvas(10, 10);
        Assert.Equal(new Vector2(-4.5f, -4.5f), c.PointAt(0, 0));
        // The right edge runs through the centres of column 5.
        c.Fill(Sdf.RoundedRect(new Vector2(-5, 2.5f), new Vector2(5.5f, 2.5f), 0), Color.White);
        Assert.Equal(1f, c[0, 9].W, 3);
        Assert.Equal(0.5f, c[5, 9].W, 3);
        Assert.Equal(0f, c[6, 9].W, 3);
        Assert.Equal(0f, c[0, 0].W, 3);
    }

    [Fact]
    public void Painting_atop_keeps_coverage_and_erasing_removes_it()
    {
        var c = new PixelCanvas(40, 40);
        c.Fill(Sdf.Circle(0, 0, 10), new Color(0, 0, 1));
        // Column x is centred on x - 19.5, so columns 25, 15 and 35 lie at 5.5, -4.5 and 15.5. The
        // rectangle covers 0 to 20, the circle -10 to 10.
        c.FillAtop(Sdf.RoundedRect(10, 0, 20, 40, 0), new Color(1, 0, 0));
        Assert.Equal(new Vector4(1, 0, 0, 1), c[25, 20]);   // inside both: red over the circle
        Assert.Equal(new Vector4(0, 0, 1, 1), c[15, 20]);   // circle only
        Assert.Equal(Vector4.Zero, c[35, 20]);             // atop only: nothing there to paint on
        c.Erase(Sdf.Circle(0, 0, 4));
        Assert.Equal(0f, c[20, 20].W, 3);
        Assert.Equal(1f, c[27, 20].W, 3);
    }

    [Fact]
    public void Glows_fade_out_with_distance()
    {
        var c = new PixelCanvas(80, 8);
        c.Glow(Sdf.Circle(-30, 0, 4), 20, Color.White);
        // Starts above full alpha so that the first column passes whatever it holds. Column 14 is
        // the first outside the circle; column 40 is about 26 away from it, past the glow's reach
        // of 20.
        float previous = 1.1f;
        for (int x = 14; x < 40; x++)
        {
            Assert.True(c[x, 4].W <= previous, $"The glow brightens again at column {x}.");
            previous = c[x, 4].W;
        }
        Assert.Equal(1f, c[10, 4].W, 3);
        Assert.Equal(0f, c[40, 4].W, 3);
    }

    [Fact]
    public void Bevels_light_the_rim_that_faces_the_light_and_keep_coverage()
    {
        var c = new PixelCanvas(64, 64);
        var square = Sdf.RoundedRect(Vector2.Zero, new Vector2(28, 28), 6);
        c.Fill(square, Palette50);
        c.Bevel(square, 6, 0.6f, 0.6f);
        Assert.True(c[32, 58].X > 0.6f, "The top rim should be lit.");
        Assert.True(c[32, 5].X < 0.4f, "The bottom rim should be shaded.");
        Assert.Equal(0.5f, c[32, 32].X, 3);
        Assert.Equal(1f, c[32, 58].W, 3);
        Assert.Equal(0f, c[1, 1].W, 3);
    }

    [Fact]
    public void Inner_shadows_darken_the_rim_away_from_the_offset()
    {
        var c = new PixelCanvas(64, 64);
        var well = Sdf.RoundedRect(Vector2.Zero, new Vector2(28, 28), 6);
        c.Fill(well, Color.White);
        // The offset points down, so the shadow falls from the top: row 58 lies 1.5 below the top
        // edge, while row 8, 4.5 above the bottom one, stays white.
        c.InnerShadow(well, new Vector2(0, -5), 3, Color.Black);
        Assert.True(c[32, 58].X < 0.5f, "Under the top rim should be in shadow.");
        Assert.Equal(1f, c[32, 8].X, 3);
        Assert.Equal(1f, c[32, 32].X, 3);
    }

    [Fact]
    public void Textures_hold_straight_colour_with_bled_edges()
    {
        var c = new PixelCanvas(16, 16);
        // The rectangle ends at x = 0, between columns 7 and 8, so column 8 is clear but touches
        // paint, and column 15 is far from it.
        c.Fill(Sdf.RoundedRect(-4, 0, 8, 16, 0), new Color(1, 0.5f, 0, 0.5f));
        var tex = c.ToTexture("t");
        Assert.Equal(new Color32(255, 128, 0, 128), tex.GetPixel(2, 8));
        // Next to the paint, clear pixels take its colour so that filtering does not darken the edge.
        Assert.Equal(new Color32(255, 128, 0, 0), tex.GetPixel(8, 8));
        Assert.Equal(new Color32(0, 0, 0, 0), tex.GetPixel(15, 8));
    }

    /// <summary>A finished canvas hands its buffer to the next one: that one must start clear, and the finished one paints no more.</summary>
    [Theory]
    [InlineData(16, 16), InlineData(8, 4)]
    public void A_canvas_after_a_finished_one_starts_clear(int width, int height)
    {
        var first = new PixelCanvas(16, 16);
        first.Fill(Sdf.RoundedRect(0, 0, 16, 16, 0), Color.White);
        first.ToTexture("first");
        // Made only after first is finished, so that it can take over the used buffer. The 8 by 4
        // case needs 32 pixels where the first canvas had 256, which the length check below
        // covers.
        var next = new PixelCanvas(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Assert.Equal(Vector4.Zero, next[x, y]);
        var tex = next.ToTexture("next");
        Assert.Equal(width * height, tex.Pixels.Length);
        Assert.All(tex.Pixels, p => Assert.Equal(0, p.A));
        Assert.Throws<InvalidOperationException>(() => first.Fill(Sdf.Circle(0, 0, 4), Color.White));
        Assert.Throws<InvalidOperationException>(() => first.ToTexture("again"));
    }

    /// <summary>
    /// Outside the stops the nearest end colour holds; 0.25 is halfway from black at 0 to white at
    /// 0.5, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f), InlineData(0f, 0f), InlineData(0.25f, 0.5f), InlineData(0.5f, 1f), InlineData(0.75f, 0.5f), InlineData(2f, 0f)]
    public void Gradients_blend_between_stops_given_in_any_order(float at, float expected)
    {
        var g = new Gradient((1f, Color.Black), (0f, Color.Black), (0.5f, Color.White));
        Assert.Equal(expected, g.Evaluate(at).R, 4);
    }

    /// <summary>
    /// Only the part along the axis counts: (5, 7) lies 5 along a length of 10, and a point before
    /// the start takes the first colour.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f), InlineData(10f, 0f, 1f), InlineData(5f, 7f, 0.5f), InlineData(-5f, 0f, 0f)]
    public void Linear_paint_runs_along_its_axis(float x, float y, float expected) =>
        Assert.Equal(expected, Paint.Linear(Vector2.Zero, new Vector2(10, 0), Gradient.Between(Color.Black, Color.White)).At(new Vector2(x, y)).R, 4);

    /// <summary>
    /// (4, 5) is 3 across and 4 up from the centre, so 5 away out of a radius of 10.
    /// </summary>
    [Fact]
    public void Radial_paint_grows_from_its_centre() =>
        Assert.Equal(0.5f, Paint.Radial(new Vector2(1, 1), 10, Gradient.Between(Color.Black, Color.White)).At(new Vector2(4, 5)).R, 4);

    /// <summary>
    /// Mid grey leaves room both to lighten and to darken, so each rim of the bevel shows.
    /// </summary>
    private static Color Palette50 => new(0.5f, 0.5f, 0.5f);
}
