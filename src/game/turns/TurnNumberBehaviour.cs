using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>One turn-number marker of the turn counter.</summary>
public class TurnNumberBehaviour : Behaviour
{
    public int index;
}
