using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The computer's scripted move: after a pause, the full square around one cell, given to the
/// computer's pad, whose hand draws and drops it like any of its moves. The phase ends when the
/// block lands. The cell counts from the board's far edges, so a script suits any board size.
/// </summary>
public class TutorialPhaseCom : TutorialPhaseBehaviour
{
    /// <summary>The cell is (columns − x, rows − y), truncated toward zero.</summary>
    public Vector2 vFromEnd = new(3.5f, 1.5f);

    /// <summary>Seconds after the phase starts before the computer moves.</summary>
    public float fDelay = 2f;

    public override void Play()
    {
        Reset();
        MessageQueue.ON(funcMove, null, null, fDelay, 0);
    }

    /// <summary>The target cell on the current board, or nothing when the board lacks it.</summary>
    public GridBehaviour? Target()
    {
        var grid = GridController.This;
        return grid == null ? null : grid.GetGrid(new Vector2(grid.Cols() - vFromEnd.X, grid.Rows() - vFromEnd.Y));
    }

    public void funcMove(object? wParam, object? lParam)
    {
        var panel = ComDrawPanelController.Com;
        var cell = Target();
        if (panel == null || cell == null) return;
        panel.ON(ComInterface.Square(cell));
    }

    public override void Reset()
    {
        base.Reset();
        MessageQueue.Cancel(funcMove, null, null);
    }
}
