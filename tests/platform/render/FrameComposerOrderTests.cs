/*
 * Checks the order in which a composed frame draws cameras, sprites, canvases and interface
 * elements, and which of them it leaves out. Scenes are built in the ComposerScene callback, often
 * in an order that differs from the expected one, so that creation order alone can't pass the
 * test. Two readings of the draw list are compared: Describe gives the clears and batches by
 * texture name, and QuadColours gives one colour per quad. The second is needed because images
 * without a sprite share the "solid" texture and merge into one batch, where only their colours
 * tell them apart.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// Sharing this collection keeps xunit from running these tests in parallel with others that carry
/// it.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerOrderTests
{
    [Fact]
    public void Cameras_by_depth_each_with_its_world_then_its_canvases_and_overlays_last()
    {
        using var scene = new ComposerScene(() =>
        {
            // Added first but with the greater depth, so it draws second; a culling mask of 0
            // leaves it no sprites, only its clear and its canvas.
            var front = AddCamera("Front", depth: 1, background: Color.Red, cullingMask: 0);
            // Every layer but 8, which is the one the "culled" sprite is on.
            var back = AddCamera("Back", depth: 0, background: Color.Green, cullingMask: ~(1 << 8));
            // The sorting order outranks depth: at z 0 this lies behind "near" at −5, yet it is
            // drawn after it.
            AddSprite("near-late", SolidSprite("s1"), new Vector3(0, 0, 0), sortingOrder: 1);
            AddSprite("far", SolidSprite("s2"), new Vector3(0, 0, 5));
            AddSprite("near", SolidSprite("s3"), new Vector3(0, 0, -5));
            AddSprite("culled", SolidSprite("s4"), Vector3.Zero, layer: 8);
            AddImage(AddCanvas("Overlay"), "top", Color.White, new Vector2(10, 10));
            AddImage(AddCanvas("WithBack", back), "hud", Color.Blue, new Vector2(10, 10));
            AddImage(AddCanvas("WithFront", front), "front-hud", Color.Black, new Vector2(10, 10));
        });

        Assert.Equal(
        [
            "clear #00FF00FF",
            "triangles s2 x6", "triangles s3 x6", "triangles s1 x6",
            "triangles solid x6", // the back camera's canvas
            "clear #FF0000FF",
            "triangles solid x12", // the front camera's canvas, then the overlay: one batch
        ], scene.Compose().Describe());
        // The three white sprites come first, then blue, black and white, which shows the order
        // inside the merged batch of 12.
        Assert.Equal(["#FFFFFFFF", "#FFFFFFFF", "#FFFFFFFF", "#0000FFFF", "#000000FF", "#FFFFFFFF"], scene.List.QuadColours());
    }

    [Fact]
    public void Equal_sorting_keys_keep_the_order_renderers_were_enabled_in()
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            // Position and sorting order are equal, and a texture apiece keeps the sprites in
            // separate batches, so the order shows in the names.
            for (int i = 0; i < 5; i++) AddSprite("s" + i, SolidSprite("s" + i), Vector3.Zero);
        });

        Assert.Equal(
            ["clear #304C78FF", "triangles s0 x6", "triangles s1 x6", "triangles s2 x6", "triangles s3 x6", "triangles s4 x6"],
            scene.Compose().Describe());
    }

    /// <summary>
    /// The red background is used only with SolidColor; with the other two flags the frame still
    /// opens with an opaque black clear.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, new[] { "clear #FF0000FF" })]
    [InlineData(CameraClearFlags.Depth, new[] { "clear #000000FF" })]
    [InlineData(CameraClearFlags.Nothing, new[] { "clear #000000FF" })]
    public void The_screen_starts_black_unless_the_first_camera_clears_it(CameraClearFlags flags, string[] expected)
    {
        using var scene = new ComposerScene(() => AddCamera("Camera", background: Color.Red).ClearFlags = flags);

        Assert.Equal(expected, scene.Compose().Describe());
    }

    [Fact]
    public void Elements_follow_the_hierarchy_and_skip_what_is_inactive_or_disabled()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var parent = AddImage(canvas, "parent", new Color(1, 0, 0), new Vector2(100, 100));
            var first = AddImage(parent, "first", new Color(0, 1, 0), new Vector2(10, 10));
            AddImage(first, "grandchild", new Color(1, 1, 1), new Vector2(5, 5));
            AddImage(parent, "inactive", new Color(0, 0, 1), new Vector2(10, 10)).GameObject.SetActive(false);
            var disabled = AddImage(parent, "disabled", new Color(0, 0, 0), new Vector2(10, 10));
            // This turns off the image alone, not its object: the black quad goes, but the yellow
            // child below is still drawn. An inactive object would take its children with it.
            disabled.Enabled = false;
            AddImage(disabled, "under-disabled", new Color(1, 1, 0), new Vector2(5, 5));
        });

        Assert.Equal(["#FF0000FF", "#00FF00FF", "#FFFFFFFF", "#FFFF00FF"], scene.Compose().QuadColours());
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_a_nested_canvas_only_once()
    {
        using var scene = new ComposerScene(() =>
        {
            var high = AddCanvas("High", sortingOrder: 5);
            AddImage(high, "high", new Color(1, 0, 0), new Vector2(10, 10));
            var low = AddCanvas("Low", sortingOrder: -5);
            AddImage(low, "low", new Color(0, 1, 0), new Vector2(10, 10));
            // The nested canvas draws in its place within "Low". Were it also taken as a canvas of
            // its own, blue would appear twice.
            var nested = AddElement(low, "Nested", new Vector2(10, 10)).GameObject.AddComponent<Canvas>();
            AddImage(nested, "in-nested", new Color(0, 0, 1), new Vector2(10, 10));
        });

        Assert.Equal(["#00FF00FF", "#0000FFFF", "#FF0000FF"], scene.Compose().QuadColours());
    }

    [Fact]
    public void Colour_is_tinted_and_faded_by_every_enabled_group_above()
    {
        Image? image = null;
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var outer = AddElement(canvas, "outer", new Vector2(100, 100));
            outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = AddElement(outer, "inner", new Vector2(100, 100));
            inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var off = AddElement(inner, "off", new Vector2(100, 100));
            var ignored = off.GameObject.AddComponent<CanvasGroup>();
            // An alpha of 0 would hide the image altogether if this disabled group counted.
            ignored.Alpha = 0;
            ignored.Enabled = false;
            image = AddImage(off, "image", new Color(1, 1, 1, 0.8f), new Vector2(10, 10));
            image.Tint = new Color(0.5f, 1, 1);
        });

        // 0.8 × 0.5 × 0.5 = 0.2 of 255 is 51 (0x33); the tint halves red.
        Assert.Equal(["#80FFFF33"], scene.Compose().QuadColours());
    }

    [Fact]
    public void A_transparent_group_hides_its_whole_subtree()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var group = AddImage(canvas, "group", Color.Red, new Vector2(100, 100));
            // The group is on the same object as the red image, so that image vanishes along with
            // its child; only the sibling outside is left.
            group.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
            AddImage(group, "child", Color.Green, new Vector2(10, 10));
            AddImage(canvas, "sibling", Color.Blue, new Vector2(10, 10));
        });

        Assert.Equal(["#0000FFFF"], scene.Compose().QuadColours());
    }
}
