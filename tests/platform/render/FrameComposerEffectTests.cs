/*
 * Checks how a material's shader name becomes an effect on draw batches, and how effects divide
 * batches. Each test builds a scene, composes it once and compares the whole described draw list,
 * so order, vertex counts and effect suffixes must all match.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

[Collection(ComposerScene.Collection)]
public class FrameComposerEffectTests
{
    [Theory]
    [InlineData("Custom/Grayscale", " grayscale")]
    [InlineData("Custom/Whiteout", " whiteout")]
    [InlineData("Standard", "")]
    [InlineData("Custom/grayscale", "")] // names are exact
    public void A_material_shader_name_gives_every_batch_of_its_graphic_or_renderer_an_effect(string shader, string effect)
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            AddSprite("brick", SolidSprite("brick"), Vector3.Zero).Material = new Material("m", shader);
            // Has no material, so its batch must stay without a suffix: the brick's effect may not
            // carry over to what is drawn next.
            AddSprite("plain", SolidSprite("plain"), Vector3.Zero);
            var canvas = AddCanvas();
            var button = AddImage(canvas, "button", Color.White, new Vector2(100, 40));
            button.Material = new Material("ui", shader);
            button.GameObject.AddComponent<Shadow>();
            var label = AddElement(canvas, "label", new Vector2(100, 40)).GameObject.AddComponent<Text>();
            label.Value = "Go";
            label.Material = new Material("ui", shader);
            // Shares the button's texture but has no material. The text between them keeps it in a
            // batch of its own even when no effect is in play.
            AddImage(canvas, "after", Color.White, new Vector2(10, 10));
        });

        Assert.Equal(
        [
            "clear #304C78FF",
            "triangles brick x6" + effect,
            "triangles plain x6",
            .. effect == "" ? new[] { "triangles solid x12" } : ["triangles solid x12" + effect], // the button and its shadow
            "text 'Go'" + effect,
            "triangles solid x6",
        ], scene.Compose().Describe());
    }

    [Fact]
    public void Graphics_of_one_texture_split_into_batches_where_their_effects_differ()
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var sprite = SolidSprite("icons");
            for (int i = 0; i < 4; i++)
            {
                var image = AddImage(canvas, "icon" + i, Color.White, new Vector2(10, 10));
                image.Sprite = sprite;
                // Icons 0 and 1 stay plain and 2 and 3 turn gray, so neighbours with equal effects
                // can still merge: two images of six vertices make each x12. Every icon has its
                // own Material object, so merging must go by effect, not by material instance.
                if (i >= 2) image.Material = new Material("gray", "Custom/Grayscale");
            }
        });

        Assert.Equal(["clear #000000FF", "triangles icons x12", "triangles icons x12 grayscale"], scene.Compose().Describe());
    }
}
