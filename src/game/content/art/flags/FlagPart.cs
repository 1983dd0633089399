using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// One figure of a flag. Positions are fractions of the frame it is drawn in, across from the
/// hoist and down from the top; sizes (radii, thicknesses) are fractions of the frame's height.
/// </summary>
public sealed record FlagPart(FlagPartKind Kind, Color[] Colours, float[] Numbers)
{
    /// <summary>The design drawn by an <see cref="FlagPartKind.Inset"/>.</summary>
    public FlagDesign? Inner { get; init; }

    /// <summary>The emblem drawn by an <see cref="FlagPartKind.Emblem"/>.</summary>
    public FlagEmblem Emblem { get; init; }

    public float this[int i] => i < Numbers.Length ? Numbers[i] : 0f;

    public Color Colour => Colours[0];

    /// <summary>The second colour, or the first when there is only one.</summary>
    public Color Second => Colours.Length > 1 ? Colours[1] : Colours[0];
}
