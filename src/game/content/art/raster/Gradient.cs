/*
 * Blends along a list of colour stops, sorted once on construction so that Evaluate can walk them
 * in order and stop at the first one not below its input.
 */
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Raster;

/// <summary>Colours at positions from 0 to 1, blended linearly between and held beyond the ends.</summary>
public sealed class Gradient
{
    private readonly float[] _at;
    private readonly Color[] _colours;

    public Gradient(params (float At, Color Colour)[] stops)
    {
        // Evaluate reads the first and last stops without checking, so an empty list is refused
        // here.
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.At).ToArray();
        _at = sorted.Select(s => s.At).ToArray();
        _colours = sorted.Select(s => s.Colour).ToArray();
    }

    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= _at[0]) return _colours[0];
        for (int i = 1; i < _at.Length; i++)
        {
            // With two stops at 0.5, exactly 0.5 gives the first one's colour and anything above
            // blends on from the second, making a hard edge.
            if (t > _at[i]) continue;
            float span = _at[i] - _at[i - 1];
            return Color.Lerp(_colours[i - 1], _colours[i], span > 0 ? (t - _at[i - 1]) / span : 1f);
        }
        return _colours[^1];
    }
}
