using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>
/// Finds where a sprite is solid, from its pixels, for <see cref="Sprite.SolidInset"/>: the
/// smallest inset k for which the sprite's middle column (between its left and right
/// borders, k texels in from its top and bottom) and middle row (the same across) are opaque,
/// together with the texel around them that filtering reads. A sprite without borders is solid
/// when its rectangle inset by k is.
/// </summary>
public static class SpriteSolidity
{
    /// <summary>The inset of <paramref name="sprite"/>'s solid part, or null when no part of it is wholly opaque.</summary>
    public static Vector4? Measure(Sprite sprite)
    {
        var texture = sprite.Texture;
        var r = sprite.Rect;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        var b = sprite.Border;
        int left = (int)MathF.Ceiling(b.X), bottom = (int)MathF.Ceiling(b.Y), right = (int)MathF.Ceiling(b.Z), top = (int)MathF.Ceiling(b.W);
        for (int k = 0; 2 * k < Math.Min(w, h); k++)
        {
            // The column and the row in texel indices, one texel wider all round for filtering.
            bool column = IsOpaque(texture, x0 + Math.Max(left, k) - 1, y0 + k - 1, x0 + w - Math.Max(right, k), y0 + h - k);
            bool row = column && IsOpaque(texture, x0 + k - 1, y0 + Math.Max(bottom, k) - 1, x0 + w - k, y0 + h - Math.Max(top, k));
            if (column && row) return new Vector4(k);
        }
        return null;
    }

    /// <summary>Measures the sprite and returns it marked with what it found.</summary>
    public static Sprite Marked(Sprite sprite) => new(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border, sprite.Name)
    {
        SolidInset = Measure(sprite),
    };

    // Whether every texel in [x0, x1] × [y0, y1] is inside the texture and opaque.
    private static bool IsOpaque(Texture2D texture, int x0, int y0, int x1, int y1)
    {
        if (x0 < 0 || y0 < 0 || x1 >= texture.Width || y1 >= texture.Height || x1 < x0 || y1 < y0) return false;
        var pixels = texture.Pixels;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (pixels[y * texture.Width + x].A != 255) return false;
        return true;
    }
}
