using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>The explanation of clearing a row and a column at once; the phase ends when it is dismissed.</summary>
public class TutorialPhase09 : TutorialPhaseBehaviour
{
    public const float OPEN_DELAY = 1.35f;

    public override void Play()
    {
        Reset();
        MessageQueue.ON(funcOpen, null, null, OPEN_DELAY, 0);
    }

    public void funcOpen(object? wParam, object? lParam) => ViewMultiCrossGuide.ON();

    public override void Reset()
    {
        base.Reset();
        MessageQueue.Cancel(funcOpen, null, null);
    }
}
