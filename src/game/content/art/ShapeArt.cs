using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art;

/// <summary>
/// Basic shapes drawn into textures at start-up: white, anti-aliased, so that any colour can tint them.
/// Each is made once and shared.
/// </summary>
public static class ShapeArt
{
    private static Sprite? s_circle;

    /// <summary>A rounded rectangle that slices cleanly at any size; the atlas's, so panels batch with the rest of the interface.</summary>
    public static Sprite Panel => InterfaceAtlas.Panel;

    public static Sprite Circle => s_circle ??= MakeCircle(128);

    public static void Reset() => s_circle = null;

    private static Sprite MakeCircle(int size)
    {
        var tex = new Texture2D(size, size, "Circle");
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) - (r - 1);
            tex.Pixels[y * size + x] = White(Coverage(d));
        }
        tex.Apply();
        return Sprite.Whole(tex, 100f, default, "Circle");
    }

    private static float Coverage(float distanceOutside) => Math.Clamp(0.5f - distanceOutside, 0f, 1f);

    private static Color32 White(float alpha) => new(255, 255, 255, (byte)MathF.Round(alpha * 255));
}
