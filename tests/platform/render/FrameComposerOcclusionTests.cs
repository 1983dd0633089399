using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// What an opaque image covers wholly is left out of the frame, since nothing of it could show;
/// anything that might leave a pixel (a corner poking out, a cover that lets light through, one
/// turned off the screen's axes, one drawn underneath) is still drawn. On an overlay canvas of the
/// reference size a canvas unit is a pixel.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerOcclusionTests
{
    public enum Cover { Solid, Translucent, FadedByGroup, NotSolid, Turned, Underneath, Tinted }

    [Theory]
    [InlineData(0f, 0f, 50f, Cover.Solid, false)]
    [InlineData(90f, 0f, 50f, Cover.Solid, true)]        // pokes out past the cover's right edge
    [InlineData(0f, 0f, 50f, Cover.Translucent, true)]
    [InlineData(0f, 0f, 50f, Cover.FadedByGroup, true)]
    [InlineData(0f, 0f, 50f, Cover.NotSolid, true)]      // its sprite's pixels were never found solid
    [InlineData(0f, 0f, 50f, Cover.Turned, true)]
    [InlineData(0f, 0f, 50f, Cover.Underneath, true)]    // the cover is drawn first
    [InlineData(0f, 0f, 50f, Cover.Tinted, false)]       // an opaque tint hides as well as white
    public void An_image_wholly_under_an_opaque_one_is_left_out(float x, float y, float size, Cover cover, bool drawn)
    {
        using var scene = new ComposerScene(() =>
        {
            var canvas = AddCanvas();
            var root = AddElement(canvas, "root", new Vector2(1024, 2048));
            if (cover != Cover.Underneath) AddImage(root, "probe", Color.Red, new Vector2(size), new Vector2(x, y));
            var image = AddImage(root, "cover", cover == Cover.Tinted ? Color.Blue : Color.White, new Vector2(200));
            image.Sprite = cover == Cover.NotSolid ? RimmedSprite(mark: false) : RimmedSprite();
            if (cover == Cover.Translucent) image.Color = new Color(1, 1, 1, 0.99f);
            if (cover == Cover.FadedByGroup) image.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            if (cover == Cover.Turned) image.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
            if (cover == Cover.Underneath) AddImage(root, "probe", Color.Red, new Vector2(size), new Vector2(x, y));
        });

        Assert.Equal(drawn, scene.Compose().QuadColours().Contains("#FF0000FF"));
    }

    [Theory]
    [InlineData(0f, 0f, false)]       // the middle
    [InlineData(-140f, 0f, false)]    // beside the middle, in the solid row
    [InlineData(0f, 92f, false)]      // near the top edge, in the solid column
    [InlineData(-145f, 95f, true)]    // in a corner, which is see-through
    public void A_sliced_panel_hides_only_what_lies_in_its_solid_cross(float x, float y, bool drawn)
    {
        using var scene = new ComposerScene(() =>
        {
            var root = AddElement(AddCanvas(), "root", new Vector2(1024, 2048));
            AddImage(root, "probe", Color.Red, new Vector2(6), new Vector2(x, y));
            var panel = AddImage(root, "panel", Color.White, new Vector2(300, 200));
            panel.Sprite = CorneredSprite();
            panel.Type = ImageType.Sliced;
        });

        Assert.Equal(drawn, scene.Compose().QuadColours().Contains("#FF0000FF"));
    }

    [Fact]
    public void Text_under_an_opaque_panel_is_left_out_and_text_on_it_is_kept()
    {
        using var scene = new ComposerScene(() =>
        {
            var root = AddElement(AddCanvas(), "root", new Vector2(1024, 2048));
            AddLabel(root, "hidden", new Vector2(0, 20));
            var panel = AddImage(root, "panel", Color.White, new Vector2(400, 300));
            panel.Sprite = RimmedSprite();
            AddLabel(root, "shown", new Vector2(0, -20));
        });

        var runs = scene.Compose().TextRuns.ToArray().Select(r => r.Text);
        Assert.Equal(["shown"], runs);
    }

    [Theory]
    [InlineData(null, true)]  // a quarter of the size, for all the composer knows of the font
    [InlineData(0f, false)]   // the font says its glyphs stay inside their box
    public void How_far_glyphs_reach_decides_whether_a_line_near_a_panels_edge_is_hidden(float? reach, bool drawn)
    {
        using var scene = new ComposerScene(() =>
        {
            var root = AddElement(AddCanvas(), "root", new Vector2(1024, 2048));
            // The line's box starts 19 pixels below the panel's top; its solid part, 15 (2 of its 40 texels).
            AddLabel(root, "edge", new Vector2(0, 150 - 14 - 15));
            AddImage(root, "panel", Color.White, new Vector2(400, 300)).Sprite = RimmedSprite();
        }, reach is { } r ? new ReachingMeasurer(r) : null);

        Assert.Equal(drawn, scene.Compose().TextRuns.Length > 0);
    }

    [Theory]
    [InlineData(0, 0, 2f)]    // a one-texel see-through rim, and the texel filtering reads past it
    [InlineData(0, 3, null)]  // a see-through hole in the middle
    [InlineData(1, 0, 1f)]    // opaque to the edge: filtering reads the texture's next texels, here opaque
    public void A_sprites_solid_inset_is_measured_from_its_pixels(int margin, int hole, float? inset)
    {
        // A 40 × 40 sprite, `margin` texels inside a texture that is opaque all over but for its rim.
        int size = 40 + 2 * margin;
        var texture = new Texture2D(size, size);
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            bool rim = px == 0 || py == 0 || px == size - 1 || py == size - 1;
            bool inHole = hole > 0 && Math.Abs(px - size / 2) < hole && Math.Abs(py - size / 2) < hole;
            texture.SetPixel(px, py, rim || inHole ? new Color32(255, 255, 255, 0) : new Color32(255, 255, 255, 255));
        }
        var sprite = new Sprite(texture, new Rect(margin, margin, 40, 40), new Vector2(0.5f, 0.5f));

        Assert.Equal(inset is { } k ? new Vector4(k) : null, SpriteSolidity.Measure(sprite));
    }

    // A 40 × 40 white square with a see-through rim one texel wide.
    private static Sprite RimmedSprite(bool mark = true)
    {
        var texture = new Texture2D(40, 40, "rimmed");
        for (int y = 1; y < 39; y++)
        for (int x = 1; x < 39; x++)
            texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        var sprite = new Sprite(texture, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f));
        return mark ? SpriteSolidity.Marked(sprite) : sprite;
    }

    // A 40 × 40 panel with borders of 8 texels whose corners are see-through 6 × 6 squares.
    private static Sprite CorneredSprite()
    {
        var texture = new Texture2D(40, 40, "cornered");
        for (int y = 0; y < 40; y++)
        for (int x = 0; x < 40; x++)
        {
            bool corner = (x < 6 || x >= 34) && (y < 6 || y >= 34);
            texture.SetPixel(x, y, new Color32(255, 255, 255, corner ? (byte)0 : (byte)255));
        }
        return SpriteSolidity.Marked(new Sprite(texture, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 100f, new Vector4(8)));
    }

    private static void AddLabel(RectTransform parent, string value, Vector2 position)
    {
        var text = AddElement(parent, value, new Vector2(100, 30), position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        text.Color = Color.Black;
    }

    // The headless measurer's widths, with glyphs that reach this far past their box.
    private sealed class ReachingMeasurer(float reach) : ITextMeasurer
    {
        private readonly HeadlessTextMeasurer _inner = new();

        public Vector2 Measure(string text, float size) => _inner.Measure(text, size);

        public float Reach(string text, float size) => reach;
    }
}
