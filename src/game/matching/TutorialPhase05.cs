using System.Numerics;

namespace BrickDuel.Game.Matching;

/// <summary>The computer plays near the bottom, just right of the middle.</summary>
public class TutorialPhase05 : TutorialPhaseCom
{
    public TutorialPhase05()
    {
        vFromEnd = new Vector2(3.5f, 1.5f);
        fDelay = 2f;
    }
}
