/*
 * Paints sprites in software into an array of colours and hands the result out as bytes. A sheet
 * starts filled with its background; FillRect and Checker overwrite pixels, while Draw blends a
 * sprite over what is there, so the order of calls decides what covers what. For each pixel, Draw
 * asks Map for the matching place in the sprite and Sample for the colour there. ToRgba converts
 * the picture to four bytes a pixel.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Content;

/// <summary>
/// An opaque picture (top row first) that sprites are drawn onto as the game would draw them:
/// tinted by multiplication, bilinear, blended by straight alpha, optionally nine-sliced.
/// </summary>
public sealed class ContactSheet
{
    private readonly Vector3[] _rgb;

    public ContactSheet(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        _rgb = new Vector3[width * height];
        Array.Fill(_rgb, new Vector3(background.R, background.G, background.B));
    }

    public int Width { get; }
    public int Height { get; }

    public Vector3 this[int x, int y] => _rgb[y * Width + x];

    public void FillRect(int x0, int y0, int w, int h, Color colour)
    {
        // The loop bounds clip the rectangle to the sheet, so a box partly or wholly outside is
        // allowed.
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            _rgb[y * Width + x] = new Vector3(colour.R, colour.G, colour.B);
    }

    public void Checker(int x0, int y0, int w, int h, int square, Color a, Color b)
    {
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            FillRect(x0 + x, y0 + y, 1, 1, ((x / square) + (y / square)) % 2 == 0 ? a : b);
    }

    /// <summary>
    /// Draws the sprite over the box whose top left is (<paramref name="x0"/>, <paramref name="y0"/>).
    /// Sliced drawing keeps the borders at <paramref name="borderScale"/> sheet pixels a texture pixel.
    /// </summary>
    public void Draw(Sprite sprite, float x0, float y0, float w, float h, Color tint, bool sliced = false, float borderScale = 1f)
    {
        var r = sprite.Rect;
        // X is the left border, Y the bottom, Z the right and W the top, here scaled from texture
        // pixels to sheet pixels.
        var border = sliced ? sprite.Border * borderScale : Vector4.Zero;
        for (int py = (int)MathF.Floor(y0); py < (int)MathF.Ceiling(y0 + h); py++)
        for (int px = (int)MathF.Floor(x0); px < (int)MathF.Ceiling(x0 + w); px++)
        {
            // As unsigned numbers, negative coordinates become huge, so one comparison per axis
            // covers both edges.
            if ((uint)px >= (uint)Width || (uint)py >= (uint)Height) continue;
            float lx = px + 0.5f - x0, ly = y0 + h - (py + 0.5f); // ly counts up from the bottom
            if (lx < 0 || ly < 0 || lx > w || ly > h) continue;
            float u = Map(lx, w, r.Width, border.X, border.Z, borderScale, sliced);
            float v = Map(ly, h, r.Height, border.Y, border.W, borderScale, sliced);
            var c = Sample(sprite.Texture, r.X + u, r.Y + v) * new Vector4(tint.R, tint.G, tint.B, tint.A);
            ref var dst = ref _rgb[py * Width + px];
            dst = new Vector3(c.X, c.Y, c.Z) * c.W + dst * (1 - c.W);
        }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _rgb.Length; i++)
        {
            bytes[i * 4] = ToByte(_rgb[i].X);
            bytes[i * 4 + 1] = ToByte(_rgb[i].Y);
            bytes[i * 4 + 2] = ToByte(_rgb[i].Z);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    /// <summary>
    /// The clamp keeps values outside 0 to 1 from wrapping in the byte cast: 1.2 gives 306 and is
    /// stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    /// <summary>From a position in the drawn box to one in the sprite's pixels.</summary>
    private static float Map(float l, float drawn, float source, float lowBorder, float highBorder, float scale, bool sliced)
    {
        if (!sliced) return l / drawn * source;
        // Example with 100 drawn pixels, 64 source pixels and borders of 16 texture pixels at
        // scale 0.5, so 8 drawn: 4 maps to 8, 96 maps to 64 - 4 / 0.5 = 56, and 50 maps to 16 + 42
        // / 84 * 32 = 32.
        if (l < lowBorder) return l / scale;
        if (l > drawn - highBorder) return source - (drawn - l) / scale;
        float middle = drawn - lowBorder - highBorder;
        float sourceMiddle = source - (lowBorder + highBorder) / scale;
        // The guard avoids a division by zero when the two borders take up the whole drawn length.
        return lowBorder / scale + (middle > 0 ? (l - lowBorder) / middle * sourceMiddle : 0);
    }

    private static Vector4 Sample(Texture2D t, float u, float v)
    {
        // Texel centres lie at half positions, so 0.5 is taken off before the split into index and
        // fraction. Clamping repeats the edge texel for positions beyond the texture.
        float x = Math.Clamp(u - 0.5f, 0, t.Width - 1), y = Math.Clamp(v - 0.5f, 0, t.Height - 1);
        int x0 = (int)x, y0 = (int)y, x1 = Math.Min(x0 + 1, t.Width - 1), y1 = Math.Min(y0 + 1, t.Height - 1);
        float fx = x - x0, fy = y - y0;
        var top = Vector4.Lerp(Texel(t, x0, y0), Texel(t, x1, y0), fx);
        var bottom = Vector4.Lerp(Texel(t, x0, y1), Texel(t, x1, y1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    private static Vector4 Texel(Texture2D t, int x, int y)
    {
        var c = t.GetPixel(x, y);
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }
}
