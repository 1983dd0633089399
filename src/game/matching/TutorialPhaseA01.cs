using System.Numerics;

namespace BrickDuel.Game.Matching;

/// <summary>The computer plays in the middle, a little lower and to the left.</summary>
public class TutorialPhaseA01 : TutorialPhaseCom
{
    public TutorialPhaseA01()
    {
        vFromEnd = new Vector2(4.5f, 3.5f);
        fDelay = 0.65f;
    }
}
