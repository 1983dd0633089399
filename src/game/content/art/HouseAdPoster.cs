using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art;

/// <summary>
/// The picture a house-ad card shows where videos cannot play: a sky with a small duel of bricks,
/// drawn at the video's size so the card keeps its shape.
/// </summary>
public static class HouseAdPoster
{
    public const int Width = 320;
    public const int Height = 180;

    private static Texture2D? s_texture;

    public static Texture2D Texture => s_texture ??= Paint();

    public static void Reset() => s_texture = null;

    private static Texture2D Paint()
    {
        var texture = new Texture2D(Width, Height, "HouseAdPoster");
        var top = Palette.SkyDeep;
        var bottom = Palette.Sky;
        for (int y = 0; y < Height; y++)
        {
            // Rows are stored from the bottom up: y = 0 is the bottom row.
            var row = Color.Lerp(bottom, top, y / (float)(Height - 1)).ToColor32();
            for (int x = 0; x < Width; x++) texture.Pixels[y * Width + x] = row;
        }
        // A 5 × 3 board of bricks, the player's on the left, the computer's on the right.
        const int cell = 34, gap = 6, columns = 5, rows = 3;
        int left = (Width - (columns * cell + (columns - 1) * gap)) / 2;
        int bottomEdge = (Height - (rows * cell + (rows - 1) * gap)) / 2;
        int[,] owner = { { 1, 1, 0, 2, 2 }, { 1, 0, 1, 0, 2 }, { 1, 1, 2, 2, 2 } };
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var colour = owner[r, c] switch { 1 => Palette.Player, 2 => Palette.Computer, _ => Palette.Cream with { A = 0.35f } };
            Brick(texture, left + c * (cell + gap), bottomEdge + r * (cell + gap), cell, colour);
        }
        texture.Apply();
        return texture;
    }

    // A brick with a lighter top edge and a darker bottom one, blended over the sky.
    private static void Brick(Texture2D texture, int x0, int y0, int size, Color colour)
    {
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float shade = y >= size - 5 ? 1.18f : y < 5 ? 0.78f : 1f;
            var c = new Color(Math.Min(1, colour.R * shade), Math.Min(1, colour.G * shade), Math.Min(1, colour.B * shade), colour.A);
            var under = texture.GetPixel(x0 + x, y0 + y);
            var below = new Color(under.R / 255f, under.G / 255f, under.B / 255f);
            texture.SetPixel(x0 + x, y0 + y, Color.Lerp(below, c with { A = 1 }, c.A).ToColor32());
        }
    }
}
