using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>Draws the graphic on its object once more, offset and in another colour, behind it.</summary>
public class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset in canvas units, y up.</summary>
    public Vector2 EffectDistance { get; set; } = new(3, -3);
}
