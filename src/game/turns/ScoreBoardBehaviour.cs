using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>
/// A participant's score: the value the board's score points add to and the place they fly to.
/// The label, its image and shadow come with the turn flow.
/// </summary>
public class ScoreBoardBehaviour : Behaviour
{
    public int m_value;

    /// <summary>Adds the points; 0 or less is ignored.</summary>
    public void ON(int value)
    {
        if (value > 0) m_value += value;
    }

    public int Value() => m_value;

    /// <summary>Where score points fly to.</summary>
    public Vector3 GetCenterPosition() => Transform.Position;
}
