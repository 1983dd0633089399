/*
 * Pins down where the composer puts vertices and which texture coordinates they get, for images,
 * raw images and sprite renderers. Each test builds a small scene, composes it and reads the
 * vertices back as bounds, areas or sorted distinct coordinates. Expected numbers are screen
 * pixels with y down and the centre at (512, 1024), while element positions and texture
 * coordinates have y up. Most image cases start from PlacedImage, so changing its size or place
 * shifts their expected values too.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with one another. That matters here because
/// the static scene builders are handed no scene to work on.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerGeometryTests
{
    /// <summary>
    /// In pixels for positions. AssertNear also compares texture coordinates with it, where it
    /// means a hundredth of the texture.
    /// </summary>
    private const float Tolerance = 0.01f;

    // A 200 × 100 element whose centre is 100 right of and 200 above the screen's centre:
    // on the screen (y down) it spans x 512..712 and y 774..874.
    private static Image PlacedImage(Canvas canvas) => AddImage(canvas, "image", Color.White, new Vector2(200, 100), new Vector2(100, 200));

    [Fact]
    public void A_simple_image_covers_its_rectangle_in_screen_pixels_y_down()
    {
        using var scene = new ComposerScene(() => PlacedImage(AddCanvas()));

        var v = scene.Compose().Vertices;

        // Two triangles, with no vertices shared between them.
        Assert.Equal(6, v.Length);
        AssertNear(new Vector2(512, 874), v[0].Position); // local bottom left, at the screen's larger y
        Assert.Equal(Vector2.Zero, v[0].Uv);
        Assert.Equal((new Vector2(512, 774), new Vector2(712, 874)), DrawListReading.Bounds(v));
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 512, 774, 712, 874)]
    [InlineData(90f, 1f, 1f, 562, 724, 662, 924)]   // a quarter turn: 100 wide, 200 tall
    [InlineData(0f, 2f, 0.5f, 412, 799, 812, 849)]  // twice as wide, half as tall, about the centre
    public void Rotation_and_scale_come_from_the_transforms(float degrees, float scaleX, float scaleY,
        float minX, float minY, float maxX, float maxY)
    {
        using var scene = new ComposerScene(() =>
        {
            var t = PlacedImage(AddCanvas()).Transform;
            // The turn is about the element's centre (612, 824), which stays put: half sizes 100
            // and 50 swap, giving x 562..662 and y 724..924.
            t.LocalEulerAngles = new Vector3(0, 0, degrees);
            t.LocalScale = new Vector3(scaleX, scaleY, 1);
        });

        var (min, max) = DrawListReading.Bounds(scene.Compose().Vertices);

        AssertNear(new Vector2(minX, minY), min);
        AssertNear(new Vector2(maxX, maxY), max);
    }

    [Fact]
    public void A_quarter_turn_counterclockwise_carries_the_bottom_left_corner_to_the_bottom_right()
    {
        using var scene = new ComposerScene(() => PlacedImage(AddCanvas()).Transform.LocalEulerAngles = new Vector3(0, 0, 90));

        // Bounds cannot tell a turn's direction, so this follows one corner. The first vertex is
        // the local bottom left, (-100, -50) from the centre; turned it is (50, -100), which with
        // y down lands at (612 + 50, 824 + 100).
        AssertNear(new Vector2(662, 924), scene.Compose().Vertices[0].Position);
    }

    [Fact]
    public void A_camera_canvas_is_projected_through_its_camera_to_fill_the_screen()
    {
        using var scene = new ComposerScene(() =>
        {
            var camera = AddCamera("Camera");
            camera.Transform.LocalPosition = new Vector3(30, -20, -10); // the canvas follows its camera
            // Its zero size is no matter: Stretch makes it take the canvas's whole rectangle, so
            // its bounds show where the canvas itself ends up.
            var full = AddElement(AddCanvas(camera: camera), "full", Vector2.Zero);
            full.Stretch();
            full.GameObject.AddComponent<Image>();
        });

        var (min, max) = DrawListReading.Bounds(scene.Compose().Vertices);

        AssertNear(Vector2.Zero, min);
        AssertNear(new Vector2(Width, Height), max);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1.0f, 1.0f)] // a centred pivot: the unit square around the position
    [InlineData(0.0f, 0.0f, 1.5f, 1.5f)] // a bottom-left pivot: the square grows right and up
    [InlineData(1.0f, 0.5f, 0.5f, 1.0f)]
    public void A_sprite_renderer_is_its_sprite_size_around_its_pivot_in_world_units(float pivotX, float pivotY, float centreX, float centreY)
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            // The expected centre is the position plus half a unit less the pivot: a pivot x of 0
            // gives 1 + 0.5 - 0 = 1.5, and 1 gives 0.5.
            AddSprite("s", SolidSprite("s", pivot: new Vector2(pivotX, pivotY)), new Vector3(1, 1, 0));
        });

        // An orthographic size of 5 on a 2048-pixel screen: 204.8 pixels per unit.
        const float ppu = Height / 10f;
        var (min, max) = DrawListReading.Bounds(scene.Compose().Vertices);

        // World y is up, so the smaller screen y comes from the sprite's top edge. With the centre
        // at (1, 1) the square spans x 614.4..819.2 and y 716.8..921.6.
        AssertNear(new Vector2(Width / 2f + (centreX - 0.5f) * ppu, Height / 2f - (centreY + 0.5f) * ppu), min);
        AssertNear(new Vector2(Width / 2f + (centreX + 0.5f) * ppu, Height / 2f - (centreY - 0.5f) * ppu), max);
    }

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 1f, 1f)]
    public void A_flipped_sprite_mirrors_its_texture(bool flipX, bool flipY, float u, float v)
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            var s = AddSprite("s", SolidSprite("s"), Vector3.Zero);
            s.FlipX = flipX;
            s.FlipY = flipY;
        });

        var vertices = scene.Compose().Vertices;
        var (min, max) = DrawListReading.Bounds(vertices);
        // Found by place on the screen, not by index, so the test holds whichever way a flip
        // reorders the vertices.
        var onScreenBottomLeft = vertices.ToArray().First(x => Near(x.Position, new Vector2(min.X, max.Y)));

        Assert.Equal(new Vector2(u, v), onScreenBottomLeft.Uv);
    }

    [Theory]
    [InlineData(100f, 10f, 20f, 30f, 40f)]
    [InlineData(200f, 5f, 10f, 15f, 20f)] // a denser sprite has thinner borders in canvas units
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest(float pixelsPerUnit, float left, float bottom, float right, float top)
    {
        using var scene = new ComposerScene(() =>
        {
            var image = PlacedImage(AddCanvas());
            image.Type = ImageType.Sliced;
            // The border is given as left, bottom, right, top. At 100 pixels per unit its widths
            // carry over unchanged; at 200 they halve, so the left one is 5.
            image.Sprite = SolidSprite("frame", border: new Vector4(10, 20, 30, 40), pixelsPerUnit: pixelsPerUnit);
        });

        var v = scene.Compose().Vertices;

        // Three columns by three rows, each patch with six vertices of its own.
        Assert.Equal(9 * 6, v.Length);
        Assert.Equal([512, 512 + left, 712 - right, 712], Distinct(v, p => p.Position.X));
        Assert.Equal([774, 774 + top, 874 - bottom, 874], Distinct(v, p => p.Position.Y));
        // Texture cuts are shares of the sprite and do not change with its density: left 10/100 =
        // 0.1, right 1 - 30/100 = 0.7.
        Assert.Equal([0f, 0.1f, 0.7f, 1f], Distinct(v, p => p.Uv.X));
        Assert.Equal([0f, 0.2f, 0.6f, 1f], Distinct(v, p => p.Uv.Y));
    }

    [Fact]
    public void Slice_borders_wider_than_the_image_shrink_in_proportion()
    {
        using var scene = new ComposerScene(() =>
        {
            var image = AddImage(AddCanvas(), "narrow", Color.White, new Vector2(20, 100));
            image.Type = ImageType.Sliced;
            image.Sprite = SolidSprite("frame", border: new Vector4(10, 0, 30, 0));
        });

        var v = scene.Compose().Vertices;

        // 40 units of border in 20: left 5, right 15, and no middle column.
        Assert.Equal([502, 507, 522], Distinct(v, p => p.Position.X));
        // With no top or bottom border there is one row, and patches without area are left out, so
        // just the left and right ones remain.
        Assert.Equal(2 * 6, v.Length);
    }

    /// <summary>
    /// Origin 0 is the left or bottom side, 1 the right or top. A quarter of 200 is 50, so the
    /// first case ends at x 562; a quarter of 100 is 25, so the third begins at y 849.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 512, 774, 562, 874, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 662, 774, 712, 874, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 512, 849, 712, 874, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 512, 774, 712, 799, 0, 0.75f, 1, 1)]
    public void A_linear_fill_shows_its_share_from_the_origin_side(FillMethod method, int origin, float amount,
        float minX, float minY, float maxX, float maxY, float minU, float minV, float maxU, float maxV)
    {
        using var scene = new ComposerScene(() => Filled(PlacedImage(AddCanvas()), method, origin, amount));

        var v = scene.Compose().Vertices;
        var (min, max) = DrawListReading.Bounds(v);

        AssertNear(new Vector2(minX, minY), min);
        AssertNear(new Vector2(maxX, maxY), max);
        // The texture range must shrink with the rectangle, which shows that the fill cuts the
        // sprite and does not squeeze it.
        AssertNear(new Vector2(minU, minV), new Vector2(v.ToArray().Min(x => x.Uv.X), v.ToArray().Min(x => x.Uv.Y)));
        AssertNear(new Vector2(maxU, maxV), new Vector2(v.ToArray().Max(x => x.Uv.X), v.ToArray().Max(x => x.Uv.Y)));
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_its_share_of_the_image_at_every_eighth(float amount)
    {
        using var scene = new ComposerScene(() => Filled(PlacedImage(AddCanvas()), FillMethod.Radial360, 0, amount));

        var v = scene.Compose().Vertices;

        // An eighth must end at the rectangle's corner, not at 45 degrees measured in pixels: the
        // triangle to the corner is 100 × 50 / 2 = 2500, an eighth of 20000, where a true 45
        // degrees would cover 1250. Shares between the eighths need not match the area, so they
        // are not tested this way.
        Assert.Equal(amount * 200 * 100, DrawListReading.Area(v), 1f);
        // Texture coordinates follow positions, so the sprite is cut, not squeezed.
        foreach (var x in v) AssertNear(new Vector2((x.Position.X - 512) / 200, (874 - x.Position.Y) / 100), x.Uv);
    }

    /// <summary>
    /// sideX and sideY are the signs of the expected quarter seen from the centre, with y down: (1,
    /// -1) is right and up.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, -1)]   // from the top, clockwise: the top right quarter
    [InlineData(0, false, -1, -1)] // from the top, counterclockwise: the top left
    [InlineData(1, true, 1, 1)]    // from the right, clockwise: the bottom right
    [InlineData(2, true, -1, 1)]   // from the bottom: the bottom left
    [InlineData(3, true, -1, -1)]  // from the left: the top left
    public void A_radial_quarter_fill_starts_at_its_origin_and_turns_its_way(int origin, bool clockwise, int sideX, int sideY)
    {
        using var scene = new ComposerScene(() => Filled(PlacedImage(AddCanvas()), FillMethod.Radial360, origin, 0.25f, clockwise));

        var centre = new Vector2(612, 824);
        foreach (var x in scene.Compose().Vertices)
        {
            var d = x.Position - centre;
            // Multiplying by the sign turns both checks into "not negative". For the top right
            // quarter the corner (712, 774) gives (100, -50), then 100 and 50. The tolerance lets
            // in points on the quarter's own edges.
            Assert.True(d.X * sideX >= -Tolerance && d.Y * sideY >= -Tolerance, $"{x.Position} lies outside the expected quarter");
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        using var scene = new ComposerScene(() => Filled(PlacedImage(AddCanvas()), FillMethod.Radial360, 0, 0));

        Assert.Empty(scene.Compose().Vertices.ToArray());
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rectangle_of_its_texture()
    {
        // Made outside the scene so that the command's texture can be compared by reference.
        var texture = new Texture2D(8, 8, "raw");
        using var scene = new ComposerScene(() =>
        {
            var raw = AddElement(AddCanvas(), "raw", new Vector2(100, 100)).GameObject.AddComponent<RawImage>();
            raw.Texture = texture;
            // Position then size, so u runs from 0.25 to 0.25 + 0.5 and v from 0.5 to 0.5 + 0.25.
            raw.UvRect = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        });

        var list = scene.Compose();

        // The last command is the image; a clear comes before it in the list.
        Assert.Same(texture, list.Commands[^1].Texture);
        Assert.Equal([0.25f, 0.75f], Distinct(list.Vertices, p => p.Uv.X));
        Assert.Equal([0.5f, 0.75f], Distinct(list.Vertices, p => p.Uv.Y));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_shape_inside_the_rectangle()
    {
        using var scene = new ComposerScene(() =>
        {
            var image = AddImage(AddCanvas(), "wide", Color.White, new Vector2(100, 100));
            image.Sprite = SolidSprite("wide", width: 200, height: 100);
            image.PreserveAspect = true;
        });

        var (min, max) = DrawListReading.Bounds(scene.Compose().Vertices);

        // A 200 × 100 sprite in a 100 × 100 box is scaled by half to 100 × 50 and centred, leaving
        // 25 free above and below.
        AssertNear(new Vector2(462, 999), min);
        AssertNear(new Vector2(562, 1049), max);
    }

    [Fact]
    public void A_sprite_region_maps_to_its_part_of_the_texture()
    {
        var texture = new Texture2D(200, 100, "atlas");
        using var scene = new ComposerScene(() =>
        {
            var image = AddImage(AddCanvas(), "part", Color.White, new Vector2(50, 50));
            image.Sprite = new Sprite(texture, new Rect(50, 25, 100, 50), new Vector2(0.5f, 0.5f));
        });

        var v = scene.Compose().Vertices;

        // The region starts at 50 of 200 and ends at 150 of 200 across; upright it is 25 to 75 of
        // 100.
        Assert.Equal([0.25f, 0.75f], Distinct(v, p => p.Uv.X));
        Assert.Equal([0.25f, 0.75f], Distinct(v, p => p.Uv.Y));
    }

    /// <summary>
    /// What origin means depends on the method: for the linear fills 0 or 1 picks a side, for
    /// Radial360 0 to 3 are top, right, bottom and left. Clockwise matters to the radial cases.
    /// </summary>
    private static void Filled(Image image, FillMethod method, int origin, float amount, bool clockwise = true)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
    }

    /// <summary>
    /// Rounding to three decimals merges values that differ by float noise, and sorting makes the
    /// result independent of vertex order, so callers can compare it exactly with a short list of
    /// edges.
    /// </summary>
    private static float[] Distinct(ReadOnlySpan<DrawVertex> vertices, Func<DrawVertex, float> value) =>
        [.. vertices.ToArray().Select(value).Select(x => MathF.Round(x, 3)).Distinct().Order()];

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Tolerance;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected, actual), $"Expected {expected}, got {actual}");
}
