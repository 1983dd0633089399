using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// What a clip or the screen's edge would cut away entirely is not drawn at all, while anything
/// that might leave a pixel inside still is. On an overlay canvas of the reference size a canvas
/// unit is a pixel; the mask covers x 412..612 and y 974..1074 on the screen.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerCullingTests
{
    public enum Extra { None, Outline, OverflowingText }

    [Theory]
    [InlineData(0f, 0f, 10f, Extra.None, true)]             // well inside
    [InlineData(105f, 0f, 20f, Extra.None, true)]           // across the right edge: partly shown
    [InlineData(150f, 0f, 20f, Extra.None, false)]          // wholly right of the mask
    [InlineData(0f, -80f, 20f, Extra.None, false)]          // wholly below it
    [InlineData(115f, 0f, 10f, Extra.Outline, true)]        // outside, but its outline reaches in
    [InlineData(150f, 0f, 10f, Extra.Outline, false)]       // an outline that falls short
    [InlineData(180f, 0f, 10f, Extra.OverflowingText, true)] // a tiny box whose line of text runs back inside
    public void An_element_in_a_mask_is_drawn_only_when_it_can_show(float x, float y, float size, Extra extra, bool drawn)
    {
        using var scene = new ComposerScene(() =>
        {
            var mask = AddImage(AddCanvas(), "mask", Color.White, new Vector2(200, 100));
            mask.GameObject.AddComponent<RectMask>();
            var element = AddElement(mask, "probe", new Vector2(size), new Vector2(x, y));
            if (extra == Extra.OverflowingText)
            {
                var text = element.GameObject.AddComponent<Text>();
                text.Value = "a line far wider than its box";
                text.FontSize = 20;
                text.Wrap = false;
                text.Color = Color.Red;
                return;
            }
            element.GameObject.AddComponent<Image>().Color = Color.Red;
            if (extra == Extra.Outline)
            {
                var outline = element.GameObject.AddComponent<Outline>();
                outline.EffectDistance = new Vector2(15, 15);
                outline.EffectColor = Color.Blue;
            }
        });

        var list = scene.Compose();

        bool shown = list.QuadColours().Contains("#FF0000FF") || list.TextRuns.Length > 0;
        Assert.Equal(drawn, shown);
    }

    [Fact]
    public void A_hidden_element_still_lets_its_children_show_and_the_screen_edge_culls_without_a_mask()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var mask = AddImage(canvas, "mask", Color.White, new Vector2(200, 100));
            mask.GameObject.AddComponent<RectMask>();
            var row = AddImage(mask, "row below the mask", Color.Red, new Vector2(100, 20), new Vector2(0, -200));
            AddImage(row, "child back inside", Color.Green, new Vector2(10, 10), new Vector2(0, 200));
            AddImage(canvas, "past the screen's right edge", Color.Blue, new Vector2(100, 100), new Vector2(700, 0));
        });

        Assert.Equal(["#FFFFFFFF", "#00FF00FF"], scene.Compose().QuadColours());
    }
}
