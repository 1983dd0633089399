using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// What makes a flag a card, the same for every flag and so worked out once: per pixel, its
/// coverage by the rounded outline, the soft light over the top, the faint shade below and the
/// thin rim that keeps a white flag visible on a white panel.
/// </summary>
public sealed class FlagFinish
{
    private const float LightTop = 0.18f, ShadeBottom = 0.12f, RimWidth = 1.4f, RimStrength = 0.28f;

    public FlagFinish(int width, int height, float cornerRadius)
    {
        int n = width * height;
        Alpha = new float[n];
        Light = new float[n];
        Shade = new float[n];
        Rim = new float[n];
        // One pixel of clear margin all round, so that filtering at the sprite's edge meets nothing.
        var card = Sdf.RoundedRect(Vector2.Zero, new Vector2(width / 2f - 1, height / 2f - 1), cornerRadius);
        float top = height / 2f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int i = y * width + x;
            var p = new Vector2(x + 0.5f - width / 2f, y + 0.5f - height / 2f);
            float d = card.Distance(p);
            Alpha[i] = FlagCanvas.Coverage(d);
            Light[i] = LightTop * Math.Clamp((p.Y - top * 0.1f) / (top * 0.9f), 0f, 1f);
            Shade[i] = ShadeBottom * Math.Clamp((-p.Y - top * 0.3f) / (top * 0.7f), 0f, 1f);
            Rim[i] = RimStrength * Math.Clamp(d + RimWidth + 0.5f, 0f, 1f);
        }
    }

    public float[] Alpha { get; }
    public float[] Light { get; }
    public float[] Shade { get; }
    public float[] Rim { get; }
}
