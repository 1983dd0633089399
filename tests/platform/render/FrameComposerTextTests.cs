/*
 * Checks the text runs a composed frame holds: their position, pixel size, rotation and colour,
 * the copies made by shadows and outlines, and when layout is worked out again. AddLabel puts a
 * Text on a canvas, Compose turns its lines into runs, and the tests compare these in drawing
 * order, with effect copies ahead of the text they belong to. Expected positions are a run's top
 * left corner in screen pixels, y down. The last two tests compose the same scene twice, because
 * what they check is what carries over from one frame to the next.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// Classes in the same xunit collection do not run in parallel with each other.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerTextTests
{
    /// <summary>
    /// Alignment and colour keep the component's defaults, so a test that depends on another value
    /// sets it on the returned Text.
    /// </summary>
    private static Text AddLabel(Component parent, string value, Vector2 size, float fontSize = 100)
    {
        var text = AddElement(parent, "label", size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    [Fact]
    public void A_centred_label_is_one_run_in_the_middle_of_its_rectangle()
    {
        using var scene = new ComposerScene(() => AddLabel(AddCanvas(), "Hello", new Vector2(1000, 200)).Color = Color.Yellow);

        var run = Assert.Single(scene.Compose().TextRuns.ToArray());

        // 5 × 55 pixels wide, 100 tall, centred on the screen's centre (512, 1024).
        Assert.Equal(new TextRun("Hello", new Vector2(512 - 137.5f, 1024 - 50), 100, 0, Color.Yellow.ToColor32()), run);
    }

    /// <summary>
    /// At 1024 × 1024 the width's scale is 1 and the height's 0.5, so the font size of 100 becomes
    /// 100 × √(1 × 0.5) ≈ 70.71 pixels.
    /// </summary>
    [Theory]
    [InlineData(1024, 2048, 100f)]
    [InlineData(512, 1024, 50f)]
    [InlineData(1024, 1024, 70.71068f)] // half way, geometrically, between the width's and the height's scale
    public void The_pixel_size_follows_the_canvas_scale(int width, int height, float expected)
    {
        using var scene = new ComposerScene(() => AddLabel(AddCanvas(), "Hi", new Vector2(400, 200)), width: width, height: height);

        Assert.Equal(expected, scene.Compose().TextRuns[0].Size, 3);
    }

    [Fact]
    public void A_rotated_label_turns_its_runs_about_their_top_left()
    {
        using var scene = new ComposerScene(() =>
        {
            var text = AddLabel(AddCanvas(), "Hi", new Vector2(400, 200));
            // With this alignment the run starts in the rectangle's own corner, so the expected
            // position needs no measured text width.
            text.Alignment = TextAnchor.UpperLeft;
            text.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        });

        var run = scene.Compose().TextRuns[0];

        // A quarter turn counterclockwise on the screen is −90° clockwise; the top left corner
        // (−200, 100) from the centre turns to (−100, −200), which is 200 below it on the screen.
        Assert.Equal(-90, run.Rotation, 3);
        Assert.Equal(512 - 100, run.Position.X, 3);
        Assert.Equal(1024 + 200, run.Position.Y, 3);
    }

    [Fact]
    public void A_shadow_draws_the_text_again_behind_it_offset_in_its_colour()
    {
        using var scene = new ComposerScene(() =>
        {
            var text = AddLabel(AddCanvas(), "Hi", new Vector2(400, 200));
            text.Color = new Color(1, 1, 1, 0.5f);
            var shadow = text.GameObject.AddComponent<Shadow>();
            shadow.EffectColor = new Color(0, 0, 0, 0.5f);
            shadow.EffectDistance = new Vector2(4, -6);
        });

        var runs = scene.Compose().TextRuns;

        Assert.Equal(2, runs.Length);
        Assert.Equal(runs[1].Position + new Vector2(4, 6), runs[0].Position);  // y down on the screen
        // 0.5 × 0.5 × 255 = 63.75, rounded to 64: the shadow's own alpha times that of the text.
        Assert.Equal(new Color32(0, 0, 0, 64), runs[0].Color);                  // faded with the text
        Assert.Equal(new Color32(255, 255, 255, 128), runs[1].Color);
    }

    [Fact]
    public void An_outline_draws_the_text_four_times_around_it()
    {
        using var scene = new ComposerScene(() =>
            AddLabel(AddCanvas(), "Hi", new Vector2(400, 200)).GameObject.AddComponent<Outline>().EffectDistance = new Vector2(2, 3));

        var runs = scene.Compose().TextRuns.ToArray();

        Assert.Equal(5, runs.Length);
        // The text itself is the last run, so offsets are taken from it. A set leaves the order of
        // the four copies open, while two equal copies would collapse and fail the comparison.
        var offsets = runs[..4].Select(r => r.Position - runs[4].Position).ToHashSet();
        Assert.Equal([new(2, -3), new(2, 3), new(-2, -3), new(-2, 3)], offsets);
    }

    [Fact]
    public void A_shadow_on_an_image_repeats_its_quad_first()
    {
        // The shadow keeps its default colour, a half-transparent black, which gives the #00000080
        // quad.
        using var scene = new ComposerScene(() =>
            AddImage(AddCanvas(), "image", Color.Red, new Vector2(10, 10)).GameObject.AddComponent<Shadow>());

        Assert.Equal(["#00000080", "#FF0000FF"], scene.Compose().QuadColours());
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("colour", false)]
    [InlineData("value", true)]
    [InlineData("font size", true)]
    [InlineData("rectangle", true)]
    [InlineData("screen", true)]
    public void Text_is_measured_again_only_when_its_layout_can_change(string change, bool measures)
    {
        var measurer = new CountingMeasurer();
        Text? text = null;
        using var scene = new ComposerScene(() => text = AddLabel(AddCanvas(), "one two three four five", new Vector2(300, 400)), measurer);
        scene.Compose();
        // The first frame has to measure; clearing the count leaves only what the second one asks
        // for.
        measurer.Calls = 0;

        // "nothing" matches no case, so the second frame composes an unchanged scene.
        switch (change)
        {
            case "colour": text!.Color = Color.Red; break;
            case "value": text!.Value = "six seven"; break;
            case "font size": text!.FontSize = 90; break;
            case "rectangle": text!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(310, 400); break;
            // A narrower screen changes the canvas scale and with it the pixel size of the text,
            // though the label itself is untouched.
            case "screen": scene.Host.Engine.Device.ScreenWidth = 800; break;
        }
        scene.Compose();

        Assert.Equal(measures, measurer.Calls > 0);
    }

    [Fact]
    public void Wrapped_lines_are_the_same_strings_frame_after_frame()
    {
        using var scene = new ComposerScene(() => AddLabel(AddCanvas(), "one two three four five", new Vector2(300, 400)));
        var first = scene.Compose().TextRuns.ToArray().Select(r => r.Text).ToArray();

        var second = scene.Compose().TextRuns.ToArray().Select(r => r.Text).ToArray();

        // The label must really wrap, or the comparison would say nothing about split lines.
        // Assert.Same then asks for the same string objects: equal text built anew each frame
        // would fail.
        Assert.True(first.Length > 1);
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
    }
}
