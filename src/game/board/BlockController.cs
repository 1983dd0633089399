using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Board;

/// <summary>
/// Finds and clears the board's complete lines. The operations are named after what a line runs
/// across: the "Cols" ones take a row and walk its columns, the "Rows" ones take a column and walk
/// its rows. Every cleared brick becomes a score point for the participant on turn.
/// </summary>
public class BlockController : Behaviour
{
    public const string ROW_EFFECT = "Effects/LineColsEffect";
    public const string COLUMN_EFFECT = "Effects/LineRowsEffect";

    public static BlockController? This;

    public static BlockController? Get() => This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>
    /// Counts the complete rows and columns; with allowClear clears them all, rows bottom first,
    /// then columns left to right. Every line is found before any is cleared, so crossing lines
    /// both go and their shared brick scores once.
    /// </summary>
    public int LineCheck(bool allowClear, bool includeFair, int need)
    {
        var grid = GridController.This;
        if (grid == null) return 0;
        int cols = grid.Cols(), rows = grid.Rows();
        Span<int> fullRows = allowClear ? stackalloc int[rows] : default;
        Span<int> fullCols = allowClear ? stackalloc int[cols] : default;
        int nRowsFound = 0, nColsFound = 0;

        for (int row = rows - 1; row >= 0; row--)
        {
            if (!LineColsCheck(row, includeFair, false, need)) continue;
            if (allowClear) fullRows[nRowsFound] = row;
            nRowsFound++;
        }
        for (int column = 0; column < cols; column++)
        {
            if (!LineRowsCheck(column, includeFair, false, need)) continue;
            if (allowClear) fullCols[nColsFound] = column;
            nColsFound++;
        }
        if (!allowClear) return nRowsFound + nColsFound;

        for (int i = 0; i < nRowsFound; i++) LineColsClear(fullRows[i]);
        for (int i = 0; i < nColsFound; i++) LineRowsClear(fullCols[i]);
        return nRowsFound + nColsFound;
    }

    /// <summary>Whether every cell of the row counts as filled under the flags. The game always passes need 0.</summary>
    public bool LineColsCheck(int row, bool includeFair, bool includeSnap, int need)
    {
        var grid = GridController.This;
        if (grid == null || row < 0 || row >= grid.Rows()) return false;
        int cols = grid.Cols();
        for (int x = 0; x < cols; x++)
        {
            var cell = grid.GetGrid(x, row);
            if (cell == null || !cell.Is(includeFair, includeSnap)) return false;
        }
        return cols > 0;
    }

    /// <summary>Whether every cell of the column counts as filled under the flags.</summary>
    public bool LineRowsCheck(int column, bool includeFair, bool includeSnap, int need)
    {
        var grid = GridController.This;
        if (grid == null || column < 0 || column >= grid.Cols()) return false;
        int rows = grid.Rows();
        for (int y = 0; y < rows; y++)
        {
            var cell = grid.GetGrid(column, y);
            if (cell == null || !cell.Is(includeFair, includeSnap)) return false;
        }
        return rows > 0;
    }

    public void LineColsClear(int row)
    {
        var grid = GridController.This;
        if (grid == null) return;
        int cols = grid.Cols();
        for (int x = 0; x < cols; x++) ClearCell(grid.GetGrid(x, row));
        var g = grid.GetPosition();
        EffectBase.ON(g.X, g.Y + grid.Rows() / 2f - row - 0.5f, 0f, ROW_EFFECT, 0f);
    }

    public void LineRowsClear(int column)
    {
        var grid = GridController.This;
        if (grid == null) return;
        int rows = grid.Rows();
        for (int y = 0; y < rows; y++) ClearCell(grid.GetGrid(column, y));
        var g = grid.GetPosition();
        EffectBase.ON(g.X + column - grid.Cols() / 2f + 0.5f, g.Y, 0f, COLUMN_EFFECT, 0f);
    }

    private static void ClearCell(GridBehaviour? cell)
    {
        if (cell == null) return;
        var brick = cell.Brick();
        var turns = TurnController.This;
        var current = turns == null ? null : turns.Current();
        if (brick != null && current != null) brick.Score(current.GetBlockColor(), 1);
        cell.Clear();
        cell.Reset();
    }
}
