using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// The box a design is drawn in, in canvas units (y up): its left, its top and its size. Designs
/// speak in fractions of it, across from the hoist and down from the top.
/// </summary>
internal readonly record struct FlagFrame(float Left, float Top, float W, float H)
{
    public Vector2 At(float u, float v) => new(Left + u * W, Top - v * H);

    /// <summary>The rectangle between two corners given as fractions.</summary>
    public Shape Box(float u0, float v0, float u1, float v1)
    {
        var a = At(u0, v0);
        var b = At(u1, v1);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return Sdf.RoundedRect((min + max) / 2, (max - min) / 2, 0);
    }

    /// <summary>The shape cut to this frame.</summary>
    public Shape Clip(Shape shape) => shape.Intersect(Box(0, 0, 1, 1));

    public FlagFrame Sub(float u0, float v0, float u1, float v1) => new(Left + u0 * W, Top - v0 * H, (u1 - u0) * W, (v1 - v0) * H);
}
