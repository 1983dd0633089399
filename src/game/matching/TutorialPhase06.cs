using System.Numerics;

namespace BrickDuel.Game.Matching;

/// <summary>The computer plays in the middle of the board.</summary>
public class TutorialPhase06 : TutorialPhaseCom
{
    public TutorialPhase06()
    {
        vFromEnd = new Vector2(3.5f, 4.5f);
        fDelay = 0.65f;
    }
}
