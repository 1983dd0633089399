using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>Draws the graphic on its object once more, offset and in another colour, behind it.</summary>
public class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset in canvas units, y up.</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            if (value == _effectDistance) return;
            _effectDistance = value;
            if (IsAttached) Transform.NoteDrawChange(); // it reaches elsewhere
        }
    }

    private Vector2 _effectDistance = new(3, -3);
}
