using BrickDuel.Platform.Maths;
using K = BrickDuel.Game.Content.Art.Flags.FlagPartKind;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// A flag as a list of figures painted in order. Written as one chain per flag: a field or bands
/// to start, then crosses, stars and emblems. Positions (u across from the hoist, v down from the
/// top) are fractions of the flag; sizes are fractions of its height.
/// </summary>
public sealed record FlagDesign(IReadOnlyList<FlagPart> Parts)
{
    // --- starting points -------------------------------------------------------------------

    public static FlagDesign Plain(Color c) => new([new FlagPart(K.Field, [c], [])]);

    /// <summary>Equal horizontal stripes, top first.</summary>
    public static FlagDesign H(params Color[] stripes) => new([new FlagPart(K.HorizontalBands, stripes, [])]);

    /// <summary>Equal vertical stripes, hoist first.</summary>
    public static FlagDesign V(params Color[] stripes) => new([new FlagPart(K.VerticalBands, stripes, [])]);

    /// <summary>Horizontal stripes with the given weights.</summary>
    public static FlagDesign Hw(float[] weights, params Color[] stripes) => new([new FlagPart(K.HorizontalBands, stripes, weights)]);

    /// <summary>Vertical stripes with the given weights.</summary>
    public static FlagDesign Vw(float[] weights, params Color[] stripes) => new([new FlagPart(K.VerticalBands, stripes, weights)]);

    /// <summary>A Nordic cross; with a <paramref name="inner"/> colour it is bordered by <paramref name="cross"/>.</summary>
    public static FlagDesign Nordic(Color field, Color cross, Color? inner = null) => inner is { } i
        ? Plain(field).Cross(cross, 0.375f, 0.25f).Cross(i, 0.375f, 0.125f)
        : Plain(field).Cross(cross, 0.375f, 0.2f);

    // --- figures ---------------------------------------------------------------------------

    public FlagDesign With(FlagPart part) => new([.. Parts, part]);

    public FlagDesign Box(Color c, float u0, float v0, float u1, float v1) => With(new(K.Box, [c], [u0, v0, u1, v1]));

    /// <summary>Horizontal stripes inside a box.</summary>
    public FlagDesign Bands(float u0, float v0, float u1, float v1, params Color[] stripes) =>
        Inset(H(stripes), u0, v0, u1, v1);

    public FlagDesign Cross(Color c, float atU = 0.5f, float thickness = 0.2f) => With(new(K.Cross, [c], [atU, thickness]));

    public FlagDesign Saltire(Color c, float thickness = 0.2f) => With(new(K.Saltire, [c], [thickness]));

    /// <summary>A triangle at the hoist reaching <paramref name="depth"/> of the width.</summary>
    public FlagDesign Triangle(Color c, float depth = 0.5f) => With(new(K.HoistTriangle, [c], [depth]));

    /// <summary>A polygon through (u, v) pairs.</summary>
    public FlagDesign Poly(Color c, params float[] uv) => With(new(K.Polygon, [c], uv));

    /// <summary>A band rising from the bottom hoist corner to the top fly corner (falling when <paramref name="rising"/> is false).</summary>
    public FlagDesign Diagonal(Color c, float thickness, bool rising = true) => With(new(K.DiagonalBand, [c], [thickness, rising ? 1 : 0]));

    public FlagDesign Disc(Color c, float u, float v, float r) => With(new(K.Disc, [c], [u, v, r]));

    public FlagDesign Ring(Color c, float u, float v, float r, float thickness) => With(new(K.Ring, [c], [u, v, r, thickness]));

    /// <summary>A star of <paramref name="points"/> points, the first straight up unless turned.</summary>
    public FlagDesign Star(Color c, float u, float v, float r, int points = 5, float degrees = 0, float inner = 0.4f) =>
        With(new(K.Star, [c], [u, v, r, points, degrees, inner]));

    /// <summary>A crescent opening towards <paramref name="degrees"/> (0 = to the fly).</summary>
    public FlagDesign Crescent(Color c, float u, float v, float r, float degrees = 0, float cut = 0.8f, float shift = 0.3f) =>
        With(new(K.Crescent, [c], [u, v, r, degrees, cut, shift]));

    public FlagDesign StarRing(Color c, float u, float v, float radius, int count, float starR) =>
        With(new(K.StarRing, [c], [u, v, radius, count, starR]));

    /// <summary>Stars in <paramref name="rows"/> rows over a box, alternately <paramref name="wide"/> and one fewer.</summary>
    public FlagDesign StarRows(Color c, float u0, float v0, float u1, float v1, int rows, int wide, float starR) =>
        With(new(K.StarRows, [c], [u0, v0, u1, v1, rows, wide, starR]));

    public FlagDesign Inset(FlagDesign inner, float u0, float v0, float u1, float v1) =>
        With(new(K.Inset, [], [u0, v0, u1, v1]) { Inner = inner });

    /// <summary>An emblem centred at (u, v), <paramref name="size"/> of the height tall.</summary>
    public FlagDesign Emblem(FlagEmblem emblem, float u, float v, float size, params Color[] colours) =>
        With(new(K.Emblem, colours, [u, v, size]) { Emblem = emblem });

    /// <summary><paramref name="count"/> stars evenly along a straight line from the first point to the second.</summary>
    public FlagDesign StarLine(Color c, float u0, float v0, float u1, float v1, int count, float r, int points = 5)
    {
        var d = this;
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (count - 1f);
            d = d.Star(c, u0 + (u1 - u0) * t, v0 + (v1 - v0) * t, r, points);
        }
        return d;
    }

    /// <summary>
    /// Stars along an arc round (u, v) from one angle to another (degrees, anticlockwise from the
    /// fly); the radius is in heights, for a flag of 3:2.
    /// </summary>
    public FlagDesign StarArc(Color c, float u, float v, float radius, float fromDegrees, float toDegrees, int count, float r)
    {
        var d = this;
        for (int i = 0; i < count; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * (count == 1 ? 0.5f : i / (count - 1f))) * MathF.PI / 180f;
            d = d.Star(c, u + radius * MathF.Cos(a) / 1.5f, v - radius * MathF.Sin(a), r);
        }
        return d;
    }

    /// <summary>A small upright cross of equal arms, <paramref name="size"/> of the height across, on a flag of 3:2.</summary>
    public FlagDesign Plus(Color c, float u, float v, float size, float thickness)
    {
        float su = size / 2 / 1.5f, tu = thickness / 2 / 1.5f;
        return Box(c, u - su, v - thickness / 2, u + su, v + thickness / 2).Box(c, u - tu, v - size / 2, u + tu, v + size / 2);
    }

    /// <summary>A sun of <paramref name="rays"/> rays, <paramref name="size"/> of the height across.</summary>
    public FlagDesign Sun(Color c, float u, float v, float size, int rays = 12) =>
        With(new(K.Emblem, [c], [u, v, size, rays]) { Emblem = FlagEmblem.Sun });
}
