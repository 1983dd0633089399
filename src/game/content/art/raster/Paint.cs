using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>The colour a fill puts at each design-space point.</summary>
public sealed class Paint
{
    private readonly Func<Vector2, Color> _at;

    private Paint(Func<Vector2, Color> at) => _at = at;

    public Color At(Vector2 p) => _at(p);

    public static Paint Solid(Color colour) => new(_ => colour);

    /// <summary>The gradient laid along the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Gradient gradient)
    {
        var axis = to - from;
        float lengthSquared = MathF.Max(axis.LengthSquared(), 1e-12f);
        return new Paint(p => gradient.Evaluate(Vector2.Dot(p - from, axis) / lengthSquared));
    }

    /// <summary>Top to bottom over a vertical span, the usual way light falls on a flat face.</summary>
    public static Paint Vertical(float top, float bottom, Color topColour, Color bottomColour) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), Gradient.Between(topColour, bottomColour));

    public static Paint Radial(Vector2 centre, float radius, Gradient gradient) =>
        new(p => gradient.Evaluate(Vector2.Distance(p, centre) / radius));

    public static implicit operator Paint(Color colour) => Solid(colour);
}
