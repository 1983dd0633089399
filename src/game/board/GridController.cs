using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Board;

/// <summary>
/// The shared board of a stage: a rectangle of one-unit cells, as many as whole units fit in its
/// background sprite. Column x counts from the left, row y from the top; a cell's index is
/// x + y × nCols. The grid is placed unscaled and unrotated; everything on it lies at z 0.
/// </summary>
public class GridController : Behaviour
{
    public const string CELL_TEMPLATE = "Grid";

    public static GridController? This;

    public SpriteRenderer? m_background;
    public GridBehaviour?[] Grids = [];
    public int nCols;
    public int nRows;
    public int nEnd;

    public static GridController? Get() => This;

    protected override void Awake()
    {
        This = this;
        m_background = GetComponentInChildren<SpriteRenderer>();
        var size = DrawnSize(m_background);
        nCols = (int)size.X;
        nRows = (int)size.Y;
        nEnd = nCols * nRows;
        Grids = new GridBehaviour?[nEnd];
        for (int i = 0; i < nEnd; i++)
        {
            int x = i % nCols, y = i / nCols;
            var cell = LibraryBase.Create(CELL_TEMPLATE, Transform)?.GetComponent<GridBehaviour>();
            Grids[i] = cell;
            if (cell == null) continue;
            cell.Transform.LocalPosition = new Vector3(x - nCols / 2f + 0.5f, nRows / 2f - y - 0.5f, 0);
            cell.Transform.LocalRotation = Quaternion.Identity;
            cell.x = x;
            cell.y = y;
            cell.index = i;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The sprite's size in world units, as drawn under its scale.</summary>
    private static Vector2 DrawnSize(SpriteRenderer? sprite)
    {
        if (sprite == null) return Vector2.Zero;
        var scale = sprite.Transform.LossyScale;
        return new Vector2(MathF.Abs(sprite.Size.X * scale.X), MathF.Abs(sprite.Size.Y * scale.Y));
    }

    public int Cols() => nCols;

    public int End() => nEnd;

    public int Rows(bool includeHidden = false) => nRows;

    public GridBehaviour?[] GetGrids() => Grids;

    public Vector2 GetPosition()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world position of the centre of cell (x, y), whether or not that cell exists.</summary>
    public Vector3 GetCellPosition(int x, int y)
    {
        var g = Transform.Position;
        return new Vector3(g.X + x - nCols / 2f + 0.5f, g.Y + nRows / 2f - y - 0.5f, 0);
    }

    /// <summary>
    /// The continuous cell coordinates of a world point: its cell's coordinates plus one half, so
    /// that truncation names the cell whose centre is nearest.
    /// </summary>
    public Vector2 WorldToGrid(Vector3 world)
    {
        var g = Transform.Position;
        return new Vector2(world.X - g.X + nCols / 2f, g.Y - world.Y + nRows / 2f);
    }

    public GridBehaviour? GetGrid(int index) => index < 0 || index >= nEnd ? null : Grids[index];

    public GridBehaviour? GetGrid(int x, int y)
    {
        if (x < 0 || y < 0 || x >= nCols || y >= nRows) return null;
        return Grids[x + y * nCols];
    }

    /// <summary>Truncates toward zero, so a coordinate between −1 and 0 still names column or row 0.</summary>
    public GridBehaviour? GetGrid(Vector2 vGrid)
    {
        int x = (int)vGrid.X, y = (int)vGrid.Y;
        if (x < 0 || y < 0) return null;
        return GetGrid(x, y);
    }

    public bool IsFair(Vector2 vGrid)
    {
        var cell = GetGrid(vGrid);
        return cell != null && cell.isFair;
    }

    public bool IsRow(int row)
    {
        for (int x = 0; x < nCols; x++)
        {
            var cell = GetGrid(x, row);
            if (cell != null && cell.Is(false, false)) return true;
        }
        return false;
    }

    /// <summary>Registers the brick in the cell at vGrid and shows it; the cell, or none.</summary>
    public GridBehaviour? Set(BrickBehaviour? brick, Vector2 vGrid)
    {
        if (brick == null) return null;
        var cell = GetGrid(vGrid);
        if (cell == null) return null;
        cell.Set(brick);
        brick.Show();
        return cell;
    }

    /// <summary>Registers the brick in the cell under it.</summary>
    public GridBehaviour? Set(BrickBehaviour? brick) => brick == null ? null : Set(brick, brick.GetGridPosition());

    public void HighlightClear()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var sprite = Grids[i]?.Sprite();
            if (sprite != null) sprite.Enabled = false;
        }
    }

    public void TutorialHighlightClear()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell == null) continue;
            cell.isTutorialHighlight = false;
            var sprite = cell.Sprite();
            if (sprite != null) sprite.Enabled = false;
        }
    }

    public void ClearCrossEffect()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell != null) LibraryBase.Inactive(cell.m_crosseffect);
        }
    }

    public void FairClear()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell != null) cell.isFair = false;
        }
    }

    /// <summary>Fills every tentatively marked empty cell with a brick of no participant.</summary>
    public void FairCreate()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell != null && cell.isFair && !cell.Is(false, false)) cell.BrickCreate(null);
        }
    }

    public int GetFairCount()
    {
        int n = 0;
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell != null && cell.isFair && !cell.Is(false, false)) n++;
        }
        return n;
    }

    public bool IsReserve()
    {
        for (int i = 0; i < Grids.Length; i++)
        {
            var cell = Grids[i];
            if (cell != null && cell.isReserve) return true;
        }
        return false;
    }
}
