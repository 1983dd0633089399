/*
 * Checks how a composed frame clips what lies under a RectMask. A test builds its hierarchy in the
 * ComposerScene callback, composes it and reads the draw list's description, where a scissor line
 * sets the clip and "scissor end" lifts it. Canvas positions count from the screen's centre with y
 * up, while a scissor names its top left corner in pixels with y down.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>Masks on an overlay canvas of the reference size, where a canvas unit is a pixel.</summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerMaskTests
{
    /// <summary>
    /// The mask sits on a visible white image, which adds six vertices of its own to the expected
    /// lists; the returned rectangle is the parent for whatever it should clip.
    /// </summary>
    private static RectTransform Mask(Component parent, string name, Vector2 size, Vector2 position)
    {
        var image = AddImage(parent, name, Color.White, size, position);
        image.GameObject.AddComponent<RectMask>();
        return image.RectTransform!;
    }

    [Fact]
    public void Children_are_drawn_inside_a_scissor_of_the_mask_rectangle_and_the_mask_itself_outside_it()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            // 200 × 100 around (612, 824) on the screen, y down.
            var mask = Mask(canvas, "viewport", new Vector2(200, 100), new Vector2(100, 200));
            AddImage(mask, "row", Color.Red, new Vector2(400, 40));
            // An element with neither mask nor image stands between, so the clip has to reach past
            // direct children.
            AddImage(AddElement(mask, "nested", new Vector2(10, 10)), "grandchild", Color.Green, new Vector2(10, 10));
            AddImage(canvas, "after", Color.Blue, new Vector2(10, 10));
        });

        // The row is twice as wide as the mask yet still counts as a whole quad, sharing a batch
        // of 12 with the grandchild. The scissor's corner is 612 − 100, 824 − 50.
        Assert.Equal(
        [
            "clear #000000FF",
            "triangles solid x6",
            "scissor 512,774 200x100",
            "triangles solid x12",
            "scissor end",
            "triangles solid x6",
        ], scene.Compose().Describe());
    }

    [Fact]
    public void Nested_masks_clip_to_their_intersection_and_give_the_outer_clip_back_when_they_end()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var outer = Mask(canvas, "outer", new Vector2(200, 200), Vector2.Zero);         // x 412..612, y 924..1124
            var inner = Mask(outer, "inner", new Vector2(200, 100), new Vector2(100, 0));    // x 512..712, y 974..1074
            AddImage(inner, "in inner", Color.Red, new Vector2(10, 10));
            var apart = Mask(outer, "apart", new Vector2(50, 50), new Vector2(500, 0));      // wholly outside the outer mask
            AddImage(apart, "hidden", Color.Green, new Vector2(10, 10));
            AddImage(outer, "in outer", Color.Blue, new Vector2(10, 10));
        });

        Assert.Equal(
        [
            "clear #000000FF",
            "triangles solid x6",          // the outer mask's own image
            "scissor 412,924 200x200",
            "triangles solid x6",          // the inner mask's image, clipped by the outer
            "scissor 512,974 100x100",
            "triangles solid x6",
            "scissor 412,924 200x200",
            "triangles solid x6",          // "in outer": the apart mask lies outside the clip, image and child alike
            "scissor end",
        ], scene.Compose().Describe());
        // Vertex counts can't tell whose quad comes last; the missing green shows it isn't the
        // hidden child's.
        Assert.DoesNotContain("#00FF00FF", scene.List.QuadColours());
    }

    /// <summary>
    /// 150 × √2 is about 212.1, so the turned box spans 505.9 to 718.1 across and 717.9 to 930.1
    /// down before rounding to whole pixels.
    /// </summary>
    [Theory]
    [InlineData(45f, true, "scissor 506,718 212x212")]   // turned: the upright box around its corners
    [InlineData(0f, false, null)]                        // a disabled mask clips nothing
    public void A_mask_clips_to_the_upright_box_around_it_while_enabled(float degrees, bool enabled, string? scissor)
    {
        using var scene = new ComposerScene(() =>
        {
            var mask = Mask(AddCanvas(), "mask", new Vector2(150, 150), new Vector2(100, 200));
            mask.LocalEulerAngles = new Vector3(0, 0, degrees);
            mask.GameObject.GetComponent<RectMask>()!.Enabled = enabled;
            AddImage(mask, "child", Color.Red, new Vector2(10, 10));
        });

        var lines = scene.Compose().Describe();

        // Without a scissor line this gives null, which the disabled row expects; "scissor end"
        // shares the prefix and must be passed over.
        Assert.Equal(scissor, lines.FirstOrDefault(l => l.StartsWith("scissor ", StringComparison.Ordinal) && l != "scissor end"));
        Assert.Equal(enabled, lines.Contains("scissor end"));
    }

    [Fact]
    public void A_mask_reaching_past_the_screen_is_cut_to_it()
    {
        using var scene = new ComposerScene(() =>
        {
            // Centred, it spans x −988 to 2012 and is cut at both sides; y 974 to 1074 fits and
            // stays.
            var mask = Mask(AddCanvas(), "wide", new Vector2(3000, 100), Vector2.Zero);
            AddImage(mask, "child", Color.Red, new Vector2(10, 10));
        });

        Assert.Contains($"scissor 0,974 {Width}x100", scene.Compose().Describe());
    }
}
