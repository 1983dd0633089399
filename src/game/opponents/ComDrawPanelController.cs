using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Opponents;

/// <summary>The computer's drawing pad.</summary>
public class ComDrawPanelController : DrawPanelController
{
    public static ComDrawPanelController? Com;

    /// <summary>The last move handed over, its shape marked on the grid.</summary>
    public GridBehaviour? m_target;

    protected override void Awake()
    {
        base.Awake();
        Com = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Com, this)) Com = null;
    }

    /// <summary>
    /// Takes the computer's move; none does nothing, so the turn runs out. Until the computer's
    /// hand draws and drags the shape, the marked shape lands at once through the board's own
    /// registration and line check, as a valid drop does.
    /// </summary>
    public void ON(GridBehaviour? target)
    {
        if (target == null) return;
        m_target = target;
        var grid = GridController.This;
        var turns = TurnController.This;
        if (grid == null || turns == null || target.Is(false, false)) return;
        var material = turns.m_combehaviour == null ? null : turns.m_combehaviour.m_block_material;
        var cells = grid.GetGrids();
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell != null && cell.isFair && !cell.Is(false, false)) cell.BrickCreate(material);
        }
        grid.FairClear();
        var lines = BlockController.This;
        if (lines != null && lines.LineCheck(true, false, 0) > 0) SoundController.Cross?.ON(0f);
        turns.NextTurn(null, true);
        SoundController.Drop?.ON(0f);
    }
}
