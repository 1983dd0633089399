namespace BrickDuel.Desktop.Backend;

/// <summary>A box of whole pixels on the screen, y down from the top left; empty when it has no area.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public PixelBox Intersect(PixelBox other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return x1 > x0 && y1 > y0 ? new PixelBox(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// The pixels a shape within these bounds can paint, with a pixel to spare on every side for
    /// rounding, cut to a screen of this size.
    /// </summary>
    public static PixelBox Around(float minX, float minY, float maxX, float maxY, int width, int height)
    {
        if (!(minX <= maxX && minY <= maxY)) return default;
        int x0 = (int)Math.Clamp(MathF.Floor(minX) - 1, 0, width), y0 = (int)Math.Clamp(MathF.Floor(minY) - 1, 0, height);
        int x1 = (int)Math.Clamp(MathF.Ceiling(maxX) + 1, 0, width), y1 = (int)Math.Clamp(MathF.Ceiling(maxY) + 1, 0, height);
        return x1 > x0 && y1 > y0 ? new PixelBox(x0, y0, x1 - x0, y1 - y0) : default;
    }
}
