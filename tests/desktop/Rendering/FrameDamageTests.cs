/*
 * Tests FrameDamage.Compare, which sets a frame against the one passed to it before and returns
 * the box of pixels to draw again. Each test passes a starting frame first, since a first call
 * gives the whole screen, and then a second one. No change gives an empty box, moved or recoloured
 * triangles give the box round them, and any other difference gives the whole screen. Image and
 * glyph vertices travel in separate arrays.
 */
using System.Numerics;
using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Desktop.Tests.Rendering;

public class FrameDamageTests
{
    private const int Width = 540, Height = 1080;

    private static readonly PixelBox Whole = new(0, 0, Width, Height);

    private static readonly DrawStep[] Steps =
    [
        new(DrawCommandKind.Clear, 0, 0, 0, DrawEffect.None, new Color32(10, 20, 30, 255), default),
        new(DrawCommandKind.Triangles, 5, 0, 12, DrawEffect.None, default, default),
        new(DrawCommandKind.Triangles, 9, 12, 6, DrawEffect.None, default, default),
    ];

    /// <summary>
    /// Two triangles that share the diagonal from top left to bottom right. The texture coordinates
    /// follow the position, so moving a quad changes them as well.
    /// </summary>
    private static DrawVertex[] Quad(float x, float y, float w, float h, byte alpha = 255)
    {
        var color = new Color32(200, 100, 50, alpha);
        DrawVertex V(float px, float py) => new(new Vector2(px, py), new Vector2(px / Width, py / Height), color);
        return [V(x, y), V(x, y + h), V(x + w, y + h), V(x, y), V(x + w, y + h), V(x + w, y)];
    }

    private static DrawVertex[] Frame(params DrawVertex[][] quads) => [.. quads.SelectMany(q => q)];

    [Fact]
    public void The_first_frame_is_drawn_whole_an_unchanged_one_not_at_all()
    {
        var damage = new FrameDamage();
        var images = Frame(Quad(0, 0, 540, 1080), Quad(100, 100, 50, 50));
        var glyphs = Quad(300, 300, 20, 30);

        Assert.Equal(Whole, damage.Compare(Steps, images, glyphs, Width, Height, 0));
        Assert.True(damage.Compare(Steps, images, glyphs, Width, Height, 0).IsEmpty);
        // New arrays with equal vertices: contents are compared, not references.
        Assert.True(damage.Compare(Steps, [.. images], [.. glyphs], Width, Height, 0).IsEmpty);
    }

    /// <summary>
    /// Each row holds the images and glyphs before, the same after, then x, y, width and height. In
    /// the first row the right edge 160.5 goes out to 162 with its spare pixel, and 162 - 99 = 63.
    /// In the second the box runs from 99 to 321 across and 99 to 331 down. In the third 551 is cut
    /// to 540, leaving 41.
    /// </summary>
    public static TheoryData<DrawVertex[], DrawVertex[], DrawVertex[], DrawVertex[], int[]> Bounded => new()
    {
        // A moved quad: from x 100.5 (where it was) to 160.5 (where it is now), from y 200 to 245, a pixel to spare.
        {
            Frame(Quad(0, 0, 540, 1080), Quad(100.5f, 200, 50, 40)), Quad(300, 300, 20, 30),
            Frame(Quad(0, 0, 540, 1080), Quad(110.5f, 205, 50, 40)), Quad(300, 300, 20, 30),
            [99, 199, 63, 47]
        },
        // Only the glyph's colour changes, and the quad's alpha: one box round both.
        {
            Frame(Quad(0, 0, 540, 1080), Quad(100, 100, 50, 50)), Quad(300, 300, 20, 30),
            Frame(Quad(0, 0, 540, 1080), Quad(100, 100, 50, 50, alpha: 128)), Quad(300, 300, 20, 30, alpha: 10),
            [99, 99, 222, 232]
        },
        // A change reaching off the screen is cut to it.
        {
            Frame(Quad(0, 0, 540, 1080), Quad(500, 1050, 30, 20)), Quad(0, 0, 1, 1),
            Frame(Quad(0, 0, 540, 1080), Quad(520, 1070, 30, 20)), Quad(0, 0, 1, 1),
            [499, 1049, 41, 31]
        },
    };

    [Theory]
    [MemberData(nameof(Bounded))]
    public void With_the_same_steps_only_the_box_round_the_changed_triangles_is_drawn_again(
        DrawVertex[] imagesBefore, DrawVertex[] glyphsBefore, DrawVertex[] images, DrawVertex[] glyphs, int[] box)
    {
        var damage = new FrameDamage();
        damage.Compare(Steps, imagesBefore, glyphsBefore, Width, Height, 0);

        Assert.Equal(new PixelBox(box[0], box[1], box[2], box[3]), damage.Compare(Steps, images, glyphs, Width, Height, 0));
    }

    /// <summary>
    /// Each name needs its case in the switch below; without one the second frame equals the first
    /// and the box comes back empty.
    /// </summary>
    public static TheoryData<string> WholeAgain => ["other steps", "another vertex count", "another glyph count", "changed texture pixels", "another screen size", "forgotten", "a corner not a number"];

    [Theory]
    [MemberData(nameof(WholeAgain))]
    public void What_cannot_be_bounded_by_moved_triangles_draws_the_whole_screen(string change)
    {
        var damage = new FrameDamage();
        var images = Frame(Quad(0, 0, 540, 1080), Quad(100, 100, 50, 50));
        var glyphs = Quad(300, 300, 20, 30);
        damage.Compare(Steps, images, glyphs, Width, Height, sources: 3);

        // Steps is shared by the tests, so the change is made to a copy.
        var steps = (DrawStep[])Steps.Clone();
        int width = Width, height = Height;
        long sources = 3;
        switch (change)
        {
            case "other steps": steps[2] = steps[2] with { Texture = 10 }; break;
            // The extra quad covers a single pixel, yet with another count the vertices no longer
            // pair up with the earlier ones.
            case "another vertex count": images = Frame(Quad(0, 0, 540, 1080), Quad(100, 100, 50, 50), Quad(1, 1, 1, 1)); break;
            case "another glyph count": glyphs = []; break;
            // Steps and vertices stay the same here; the number alone tells that pixels changed.
            case "changed texture pixels": sources = 4; break;
            case "another screen size": (width, height) = (450, 900); break;
            case "forgotten": damage.Forget(); break;
            // No box can be drawn round NaN.
            case "a corner not a number": images = Frame(Quad(0, 0, 540, 1080), Quad(float.NaN, 100, 50, 50)); break;
        }

        // Built from the current size, because the resized case expects 450 × 900.
        Assert.Equal(new PixelBox(0, 0, width, height), damage.Compare(steps, images, glyphs, width, height, sources));
    }
}
