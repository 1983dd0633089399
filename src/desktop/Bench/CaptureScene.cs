using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using static BrickDuel.Desktop.Bench.BenchBuilder;

namespace BrickDuel.Desktop.Bench;

/// <summary>
/// A still picture (bricks, panels, text, a colour ramp) under a cover that shows the screen's own
/// capture (see <see cref="CaptureCover"/>): the check that a captured screen drawn full-screen
/// looks exactly like the frame it came from.
/// </summary>
internal static class CaptureScene
{
    public static void Build()
    {
        AddCamera(new Color(0.15f, 0.17f, 0.27f));
        for (int i = 0; i < 12; i++)
            AddSprite(null, "brick", BenchArt.Brick(BenchArt.Palette[i % BenchArt.Palette.Length], "brick" + i),
                new Vector3((i % 4 - 1.5f) * 1.1f, (i / 4 - 1) * 1.1f + 1.5f, 0), 0.9f);

        var canvas = AddOverlay();
        AddImage(canvas, "panel", BenchArt.Panel(), new Color(0.9f, 0.85f, 0.7f), new Vector2(800, 300), new Vector2(0, -500));
        AddLabel(canvas, "Capture 0123456789", 64, new Color(0.1f, 0.1f, 0.2f), new Vector2(760, 120), new Vector2(0, -470));
        var ramp = AddElement(canvas, "ramp", new Vector2(900, 120), new Vector2(0, -820)).GameObject.AddComponent<RawImage>();
        ramp.Texture = Ramp();

        var cover = AddElement(AddOverlay(sortingOrder: 10), "cover", Vector2.Zero, Vector2.Zero);
        cover.Stretch();
        var image = cover.GameObject.AddComponent<RawImage>();
        image.Color = Color.Clear;
        image.GameObject.AddComponent<CaptureCover>();
    }

    // Every hue and brightness, so that a channel or row mix-up shows.
    private static Texture2D Ramp()
    {
        const int width = 256, height = 32;
        var texture = new Texture2D(width, height, "ramp") { Filter = FilterMode.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.Pixels[y * width + x] = new Color32((byte)x, (byte)(y * 8), (byte)(255 - x), 255);
        texture.Apply();
        return texture;
    }
}
