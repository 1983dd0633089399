using System.Numerics;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>
/// What the drawing phases share: the guides on the player's pad, and the hand that is put down
/// on the first square and slides from square to square as a finger would.
/// </summary>
public static class TutorialDrawDemo
{
    /// <summary>Each slide of the hand from one square to the next.</summary>
    public const float MOVE_TIME = 0.35f;

    /// <summary>Shows the guides of the squares, each a (column, row) pair.</summary>
    public static void Guide((int x, int y)[] squares)
    {
        var panel = PlayerDrawPanelController.Player;
        if (panel == null) return;
        for (int i = 0; i < squares.Length; i++) panel.GuideSquare(squares[i].x, squares[i].y);
    }

    public static void GuideClear() => PlayerDrawPanelController.Player?.GuideClear();

    /// <summary>
    /// Puts the hand on the first square, then slides it to each square at its time and hides it;
    /// squares are pad indexes. Nothing moves without a hand or a pad.
    /// </summary>
    public static void Play(int first, int[] squares, float[] times, float hidden, float delay)
    {
        var hand = HandBehaviour();
        var panel = PlayerDrawPanelController.Player;
        if (hand == null || panel == null) return;
        var start = panel.GetSquare(first);
        if (start != null)
        {
            var p = start.GetPosition(false);
            hand.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        for (int i = 0; i < squares.Length && i < times.Length; i++)
        {
            var square = panel.GetSquare(squares[i]);
            if (square == null) continue;
            MessageQueue.ON(hand.funcON, square.GetPosition(false), MOVE_TIME, delay + times[i], 0);
        }
        MessageQueue.ON(hand.funcOFF, null, null, delay + hidden, 0);
    }

    private static Opponents.HandBehaviour? HandBehaviour() => Opponents.HandBehaviour.This;
}
