using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Menu;

/// <summary>Soft full-screen colour ramps, drawn stretched: a few pixels wide, filtered smooth.</summary>
public static class Backdrops
{
    public const int Height = 128;

    /// <summary>From <paramref name="bottom"/> at the bottom row to <paramref name="top"/> at the top.</summary>
    public static Texture2D Vertical(Color bottom, Color top) => Vertical([bottom, top]);

    /// <summary>Evenly spaced colours from the bottom up.</summary>
    public static Texture2D Vertical(Color[] stops)
    {
        var texture = new Texture2D(2, Height, "Backdrop");
        for (int y = 0; y < Height; y++)
        {
            float t = y / (float)(Height - 1) * (stops.Length - 1);
            int i = Math.Min((int)t, stops.Length - 2);
            var c = Color.Lerp(stops[i], stops[i + 1], t - i).ToColor32();
            texture.Pixels[y * 2] = c;
            texture.Pixels[y * 2 + 1] = c;
        }
        texture.Apply();
        return texture;
    }
}
