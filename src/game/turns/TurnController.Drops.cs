using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;

namespace BrickDuel.Game.Turns;

// Obstacle bricks dropped between turns, each shape placed so that it completes no line.
public partial class TurnController
{
    public const int DROP_ATTEMPTS = 1000;
    public const int DROP_BLOCKS = 2;

    // The tutorial's obstacle always lands around this cell.
    private const int TUTORIAL_X = 7;
    private const int TUTORIAL_Y = 5;

    public void funcRandomDropBlock(object? wParam, object? lParam)
    {
        var stage = StageBehaviour.This;
        if (stage == null || !stage.IsPlay()) return;
        var grid = GridController.This;
        if (TutorialStageBehaviour.IsPhaseRunning())
        {
            var cell = grid == null ? null : grid.GetGrid(TUTORIAL_X, TUTORIAL_Y);
            if (cell == null) return;
            CreateFairRandomBlock(cell);
            grid!.FairCreate();
            return;
        }
        if (grid != null && grid.IsReserve())
        {
            ReserveDropBlock();
            return;
        }
        RandomDropBlock();
    }

    public void RandomDropBlock()
    {
        var grid = GridController.This;
        if (grid == null) return;
        for (int i = 0; i < DROP_BLOCKS; i++)
        {
            var cell = FindDropBlockGrid();
            if (cell != null && !cell.Is(false, false)) grid.FairCreate();
        }
    }

    /// <summary>A cell whose freshly marked shape covers some empty cell and completes no line, or none.</summary>
    public GridBehaviour? FindDropBlockGrid()
    {
        var grid = GridController.This;
        var lines = BlockController.This;
        if (grid == null) return null;
        int count = grid.End();
        if (count <= 0) return null;
        for (int attempt = 0; attempt < DROP_ATTEMPTS; attempt++)
        {
            grid.FairClear();
            var cell = grid.GetGrid(LibraryBase.Random(0, count - 1));
            if (cell == null || cell.Is(false, false)) continue;
            CreateFairRandomBlock(cell);
            if (grid.GetFairCount() <= 0) continue;
            if (lines == null || lines.LineCheck(false, true, 0) <= 0) return cell;
        }
        return null;
    }

    /// <summary>
    /// Marks the cell and, by chance, neighbours of the 3 × 3 square around it; a corner is drawn
    /// only after the edge of its group succeeded. Later levels make smaller shapes more likely.
    /// </summary>
    public void CreateFairRandomBlock(GridBehaviour cell)
    {
        int x = cell.x, y = cell.y;
        Fair(x, y);
        GetFairChances(LevelBase.GetCurrentLevelIndex(), out int edge, out int corner);
        FairGroup(x - 1, y, x - 1, y - 1, x - 1, y + 1, edge, corner);
        FairGroup(x + 1, y, x + 1, y - 1, x + 1, y + 1, edge, corner);
        FairGroup(x, y - 1, x - 1, y - 1, x + 1, y - 1, edge, corner);
        FairGroup(x, y + 1, x - 1, y + 1, x + 1, y + 1, edge, corner);
    }

    /// <summary>Edge and corner chances in percent for the level index.</summary>
    public static void GetFairChances(int level, out int edge, out int corner)
    {
        if (level >= 20)
        {
            edge = corner = 50;
            return;
        }
        float t = Math.Clamp(level / 20f, 0f, 1f);
        edge = (int)(85f - 35f * t);
        corner = (int)(75f - 25f * t);
    }

    private void FairGroup(int ex, int ey, int c1x, int c1y, int c2x, int c2y, int edge, int corner)
    {
        if (!LibraryBase.Random(edge)) return;
        Fair(ex, ey);
        if (LibraryBase.Random(corner)) Fair(c1x, c1y);
        if (LibraryBase.Random(corner)) Fair(c2x, c2y);
    }

    /// <summary>Marks the cell when it exists and is empty.</summary>
    public void Fair(int x, int y)
    {
        var grid = GridController.This;
        var cell = grid == null ? null : grid.GetGrid(x, y);
        if (cell != null && !cell.Is(false, false)) cell.Fair(true);
    }

    /// <summary>Fills every empty reserved cell of the stage layout and lifts the reservation.</summary>
    public void ReserveDropBlock()
    {
        var grid = GridController.This;
        if (grid == null) return;
        var cells = grid.GetGrids();
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell == null) continue;
            if (cell.isReserve && !cell.Is(false, false)) cell.BrickCreate(null);
            cell.Reserve(false);
        }
    }
}
