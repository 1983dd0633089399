using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art;

/// <summary>
/// Sprites copied into one texture, so that a screen showing several of them draws them in one
/// batch instead of one draw each. Each sprite gets a cell of its own with its edge pixels repeated
/// one pixel outwards, so that filtering at its edge reads what its own texture's edge would give.
/// </summary>
internal static class SpriteSheet
{
    /// <summary>The same sprites (rectangle size, pivot, pixels per unit, borders, name) in one texture, in order.</summary>
    public static Sprite[] Pack(string name, IReadOnlyList<Sprite> sprites, int columns)
    {
        int cellWidth = 0, cellHeight = 0;
        foreach (var s in sprites)
        {
            cellWidth = Math.Max(cellWidth, (int)s.Rect.Width + 2);
            cellHeight = Math.Max(cellHeight, (int)s.Rect.Height + 2);
        }
        int rows = (sprites.Count + columns - 1) / columns;
        var sheet = new Texture2D(cellWidth * columns, cellHeight * rows, name);
        var packed = new Sprite[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            int x = i % columns * cellWidth + 1, y = i / columns * cellHeight + 1;
            Copy(s, sheet, x, y);
            packed[i] = new Sprite(sheet, new Rect(x, y, s.Rect.Width, s.Rect.Height), s.Pivot, s.PixelsPerUnit, s.Border, s.Name)
            {
                SolidInset = s.SolidInset,
            };
        }
        sheet.Apply();
        return packed;
    }

    // The sprite's rectangle at (x, y), and each of its edge pixels once more just outside it.
    private static void Copy(Sprite sprite, Texture2D sheet, int x, int y)
    {
        Color32[] from = sprite.Texture.Pixels, to = sheet.Pixels;
        int fromWidth = sprite.Texture.Width, toWidth = sheet.Width;
        int left = (int)sprite.Rect.X, bottom = (int)sprite.Rect.Y, width = (int)sprite.Rect.Width, height = (int)sprite.Rect.Height;
        for (int row = -1; row <= height; row++)
        {
            var source = from.AsSpan((bottom + Math.Clamp(row, 0, height - 1)) * fromWidth + left, width);
            var target = to.AsSpan((y + row) * toWidth + x - 1, width + 2);
            source.CopyTo(target[1..]);
            target[0] = source[0];
            target[^1] = source[^1];
        }
    }
}
