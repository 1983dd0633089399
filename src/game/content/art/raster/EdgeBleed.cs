using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>
/// Gives fully transparent pixels next to paint the colour of that paint, so that bilinear
/// filtering and scaling blend edges towards the shape's own colour instead of a dark fringe.
/// </summary>
public static class EdgeBleed
{
    private const int Passes = 3;

    public static void Apply(Color32[] pixels, int width, int height)
    {
        var known = new bool[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) known[i] = pixels[i].A > 0;
        var next = new List<(int Index, Color32 Colour)>();
        for (int pass = 0; pass < Passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (known[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                    int j = ny * width + nx;
                    if (!known[j]) continue;
                    r += pixels[j].R;
                    g += pixels[j].G;
                    b += pixels[j].B;
                    n++;
                }
                if (n > 0) next.Add((i, new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0)));
            }
            if (next.Count == 0) return;
            foreach (var (index, colour) in next)
            {
                pixels[index] = colour;
                known[index] = true;
            }
        }
    }
}
