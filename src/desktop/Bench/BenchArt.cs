using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Desktop.Bench;

/// <summary>The few pictures the built-in scenes draw, painted by code: bevelled bricks, a framed panel and a soft dot.</summary>
internal static class BenchArt
{
    public static readonly Color[] Palette =
    [
        new(0.95f, 0.36f, 0.33f), new(0.98f, 0.73f, 0.25f), new(0.42f, 0.82f, 0.45f),
        new(0.31f, 0.66f, 0.96f), new(0.70f, 0.47f, 0.93f), new(0.98f, 0.55f, 0.78f),
    ];

    /// <summary>A rounded, bevelled brick of this colour, one world unit across.</summary>
    public static Sprite Brick(Color color, string name)
    {
        const int size = 64;
        var texture = new Texture2D(size, size, name);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float alpha = RoundedBox(x + 0.5f, y + 0.5f, size, size, 10f);
                if (alpha <= 0) continue;
                // Lighter towards the top left, darker at the bottom right: light from above.
                float shade = 0.8f + 0.35f * ((x + y) / (2f * size));
                bool rim = x < 5 || y < 5 || x >= size - 5 || y >= size - 5;
                if (rim) shade *= y >= size - 5 ? 1.25f : 0.8f;
                texture.Pixels[y * size + x] = new Color(color.R * shade, color.G * shade, color.B * shade, alpha).ToColor32();
            }
        }
        texture.Apply();
        return Sprite.Whole(texture, pixelsPerUnit: size, name: name);
    }

    /// <summary>A white rounded panel with a darker frame, sliced so it stretches to any size.</summary>
    public static Sprite Panel()
    {
        const int size = 48;
        var texture = new Texture2D(size, size, "panel");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float alpha = RoundedBox(x + 0.5f, y + 0.5f, size, size, 14f);
                if (alpha <= 0) continue;
                float inner = RoundedBox(x + 0.5f, y + 0.5f, size, size, 14f, inset: 4f);
                float v = 0.72f + 0.28f * inner;
                texture.Pixels[y * size + x] = new Color(v, v, v, alpha).ToColor32();
            }
        }
        texture.Apply();
        return Sprite.Whole(texture, pixelsPerUnit: 100, border: new Vector4(16, 16, 16, 16), name: "panel");
    }

    /// <summary>A round dot fading out at its edge, for particles, stars and badges.</summary>
    public static Sprite Dot()
    {
        const int size = 32;
        var texture = new Texture2D(size, size, "dot");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                float alpha = Math.Clamp((1f - d) * 3f, 0f, 1f);
                texture.Pixels[y * size + x] = new Color(1, 1, 1, alpha).ToColor32();
            }
        }
        texture.Apply();
        return Sprite.Whole(texture, pixelsPerUnit: size, name: "dot");
    }

    // Coverage of a pixel centre by a box with rounded corners: 1 inside, 0 outside, soft over a pixel.
    private static float RoundedBox(float x, float y, int width, int height, float radius, float inset = 0f)
    {
        float hx = width / 2f - inset, hy = height / 2f - inset;
        float qx = MathF.Abs(x - width / 2f) - (hx - radius), qy = MathF.Abs(y - height / 2f) - (hy - radius);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}
