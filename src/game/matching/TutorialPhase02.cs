using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>
/// Drop the block on the highlighted cells, two in the middle of the board. The hand picks up
/// the block and carries it there; a refused drop makes the targets blink.
/// </summary>
public class TutorialPhase02 : TutorialPhaseBehaviour
{
    public const float PLAY_DELAY = 0.35f;
    public const float PUSH_AT = 0.15f;
    public const float CARRY_AT = 1.35f;
    public const float CARRY_TIME = 0.65f;
    public const float HIDDEN_AT = 2.35f;
    public const float REPEAT_AT = 3f;
    public const float BLINK_INTERVAL = 0.15f;
    public const int BLINKS = 6;

    /// <summary>The target cells in cell coordinates of a board of c columns and r rows, truncated toward zero.</summary>
    public virtual Vector2[] Targets(int c, int r) => [new(c / 2f - 0.5f, r / 2f + 0.5f), new(c / 2f + 0.5f, r / 2f + 0.5f)];

    /// <summary>Where the hand carries the block to.</summary>
    public virtual Vector3? HandTarget(GridController grid)
    {
        var p = grid.Transform.Position;
        return new Vector3(p.X, p.Y, 0f);
    }

    public override void Play()
    {
        Reset();
        funcHighlight(null, null);
        MessageQueue.ON(funcPlay, null, null, PLAY_DELAY, 0);
    }

    /// <summary>Marks every target cell that exists.</summary>
    public virtual void funcHighlight(object? wParam, object? lParam)
    {
        var grid = GridController.This;
        if (grid == null) return;
        foreach (var v in Targets(grid.Cols(), grid.Rows()))
            grid.GetGrid(v)?.TutorialHighlight(true);
    }

    public void funcPlay(object? wParam, object? lParam)
    {
        var hand = Hand();
        if (hand == null) return;
        var block = DragBlockBehaviour.This;
        if (block != null)
        {
            var p = block.GetPosition();
            hand.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        MessageQueue.ON(hand.funcPush, null, null, PUSH_AT, 0);
        var grid = GridController.This;
        var to = grid == null ? null : HandTarget(grid);
        if (to is { } target) MessageQueue.ON(hand.funcON, target, CARRY_TIME, CARRY_AT, 0);
        MessageQueue.ON(hand.funcOFF, null, null, HIDDEN_AT, 0);
        Repeat(REPEAT_AT);
    }

    /// <summary>The cell's centre as the hand's target, or nothing when the cell is missing.</summary>
    protected static Vector3? Cell(GridController grid, int x, int y)
    {
        var cell = grid.GetGrid(x, y);
        if (cell == null) return null;
        var p = cell.GetPosition();
        return new Vector3(p.X, p.Y, 0f);
    }

    public override void Reset()
    {
        base.Reset();
        MessageQueue.Cancel(funcPlay, null, null);
        HandReset(true);
    }

    public override void Close()
    {
        MessageQueue.Cancel(funcBlink, null, null);
        GridController.This?.TutorialHighlightClear();
        Reset();
    }

    /// <summary>Shows the step again and blinks the targets: six toggles leave them as they were.</summary>
    public override void Replay()
    {
        Play();
        MessageQueue.Cancel(funcBlink, null, null);
        for (int i = 1; i <= BLINKS; i++) MessageQueue.ON(funcBlink, null, null, i * BLINK_INTERVAL, 0);
    }

    public void funcBlink(object? wParam, object? lParam)
    {
        var grid = GridController.This;
        if (grid == null) return;
        foreach (var v in Targets(grid.Cols(), grid.Rows()))
        {
            var sprite = grid.GetGrid(v)?.Sprite();
            if (sprite != null) sprite.Enabled = !sprite.Enabled;
        }
    }

    protected override void OnDestroy()
    {
        MessageQueue.Cancel(funcBlink, null, null);
        base.OnDestroy();
    }
}
