/*
 * Queues the hand's demonstration behind a pause, then loops it through the base's repeat, which
 * calls Play again until a reset cancels the queued messages.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>Draw an L: the pad's middle row and the square above its right end. The hand waits a moment first.</summary>
public class TutorialPhase07 : TutorialPhaseBehaviour
{
    public const float ACTION_DELAY = 1.35f;

    private static readonly (int x, int y)[] Guides = [(0, 1), (1, 1), (2, 1), (2, 0)];
    /// <summary>
    /// Pad indexes are row * 3 + column, in the order of Guides: (2, 0) gives 2.
    /// </summary>
    private static readonly int[] Moves = [3, 4, 5, 2];
    private static readonly float[] Times = [0.35f, 1.35f, 1.7f, 2.05f];
    private const float HIDDEN_AT = 3.05f;
    private const float REPEAT_AT = 3.7f;

    public override void Initialize() => TutorialDrawDemo.Guide(Guides);

    public override void Play()
    {
        Reset();
        MessageQueue.ON(funcAction, null, null, ACTION_DELAY, 0);
    }

    public void funcAction(object? wParam, object? lParam)
    {
        TutorialDrawDemo.Play(Moves[0], Moves, Times, HIDDEN_AT, 0f);
        // The repeat goes through Play, so the pause counts again: 3.7 + 1.35 = 5.05 seconds
        // between demonstrations.
        Repeat(REPEAT_AT);
    }

    public override void Reset()
    {
        base.Reset();
        // Without this, a demonstration still waiting would start after the phase stopped.
        MessageQueue.Cancel(funcAction, null, null);
        HandReset(false);
    }

    public override void Close()
    {
        Reset();
        TutorialDrawDemo.GuideClear();
        Reset();
    }
}
