using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// Chooses and schedules the computer's moves: a target cell plus the shape around it, left on
/// the grid as tentative marks for the computer's drawing pad to read.
/// </summary>
public static class ComInterface
{
    public const float fSpeed = 3.0f;
    public const float MIN_DELAY = 2f;
    public const float MAX_DELAY = 5f;

    private static readonly Callback s_funcBrickCreate = funcBrickCreate;

    public static float Speed() => fSpeed;

    public static float Transit(float t) => t / fSpeed;

    /// <summary>Schedules the computer's move after a human-like pause.</summary>
    public static void ON()
    {
        if (MessageQueue.Is(s_funcBrickCreate, null, null)) return;
        if (!IsPlay() || !IsComTurn() || TutorialStageBehaviour.IsPhaseRunning()) return;
        MessageQueue.ON(s_funcBrickCreate, null, null, LibraryBase.Random(MIN_DELAY, MAX_DELAY), 0);
    }

    /// <summary>Cancels a scheduled move.</summary>
    public static void Clear() => MessageQueue.Cancel(s_funcBrickCreate, null, null);

    public static bool IsScheduled() => MessageQueue.Is(s_funcBrickCreate, null, null);

    public static bool IsComTurn()
    {
        var turns = TurnController.This;
        return turns != null && !turns.IsPlayer();
    }

    public static void funcBrickCreate(object? wParam, object? lParam)
    {
        if (!IsPlay() || !IsComTurn() || !IsHandFree()) return;
        GridBehaviour? move = Decide();
        ComDrawPanelController.Com?.ON(move);
    }

    /// <summary>The computer's move, with its shape left marked on the grid.</summary>
    public static GridBehaviour? Decide() => Decide(false);

    /// <summary>
    /// A move under the computer's rules for either side: the player's side (autoplay) weighs the
    /// score lead the other way round, so that it too completes more lines the further it trails.
    /// </summary>
    public static GridBehaviour? Decide(bool forPlayer)
    {
        var turns = TurnController.This;
        if (AIConfigure.IsThinkDrop() || (turns != null && turns.IsFinishTurn()))
        {
            var cell = FindHighScoreSquare(out int count, -1);
            if (cell != null)
            {
                bool take = AIConfigure.IsDontMissDrop();
                if (count >= 2 && take) return Square(cell);
            }
        }
        return RandomDrop(forPlayer);
    }

    public static GridBehaviour? Square(GridBehaviour? cell) => cell == null ? null : SquareFull(cell);

    /// <summary>Marks the cell and every empty neighbour reachable from it without a diagonal step.</summary>
    public static GridBehaviour SquareFull(GridBehaviour cell)
    {
        var grid = GridController.This;
        if (grid == null)
        {
            cell.isFair = true;
            return cell;
        }
        grid.FairClear();
        int x = cell.x, y = cell.y;
        bool right = Mark(grid, x + 1, y);
        bool up = Mark(grid, x, y - 1);
        bool left = Mark(grid, x - 1, y);
        bool down = Mark(grid, x, y + 1);
        if (right || up) Mark(grid, x + 1, y - 1);
        if (left || up) Mark(grid, x - 1, y - 1);
        if (left || down) Mark(grid, x - 1, y + 1);
        if (right || down) Mark(grid, x + 1, y + 1);
        cell.isFair = true;
        return cell;
    }

    public static int GetCrossScore(GridBehaviour? cell, int need)
    {
        if (cell == null) return 0;
        Square(cell);
        var lines = BlockController.This;
        return lines == null ? 0 : lines.LineCheck(false, true, need);
    }

    public static GridBehaviour? FindHighScoreSquare() => FindHighScoreSquare(out _, -1);

    /// <summary>The empty cell whose shape completes the most lines, at most nAllowCross when that is not negative.</summary>
    public static GridBehaviour? FindHighScoreSquare(out int count, int nAllowCross)
    {
        count = 0;
        if (nAllowCross >= 2 && LevelBase.GetCurrentLevelIndex() <= 9) nAllowCross = 1;
        var grid = GridController.This;
        if (grid == null) return null;
        GridBehaviour? best = null;
        int bestScore = 0;
        var cells = grid.GetGrids();
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell == null || cell.Is(false, false)) continue;
            int s = GetCrossScore(cell, 0);
            bool candidate = s >= 1 && (best == null || s > bestScore || (s == bestScore && LibraryBase.Random(50)));
            bool allowed = nAllowCross < 0 || s <= nAllowCross;
            if (!candidate || !allowed) continue;
            best = cell;
            bestScore = s;
            count = s;
        }
        return best;
    }

    /// <summary>The further the player leads, the more lines the computer may complete at once.</summary>
    public static GridBehaviour? RandomDrop() => RandomDrop(false);

    public static GridBehaviour? RandomDrop(bool forPlayer)
    {
        int v = GetAllowance(forPlayer);
        int nAllowCross;
        if (v >= 2) nAllowCross = LevelBase.GetCurrentLevelIndex() > 9 ? v : 1;
        else if (v == 1) nAllowCross = 1;
        else return RandomSquare();
        var cell = FindHighScoreSquare(out _, nAllowCross);
        return cell != null ? Square(cell) : RandomSquare();
    }

    /// <summary>The score lead of the player in eights, truncated toward zero, plus the stage's balance.</summary>
    public static int GetAllowance() => GetAllowance(false);

    /// <summary>The opponent's lead over the side in eights, truncated toward zero, plus the stage's balance.</summary>
    public static int GetAllowance(bool forPlayer)
    {
        int player = 0, com = 0;
        var turns = TurnController.This;
        if (turns != null)
        {
            if (turns.m_playerbehaviour != null) player = turns.m_playerbehaviour.Score();
            if (turns.m_combehaviour != null) com = turns.m_combehaviour.Score();
        }
        int lead = forPlayer ? com - player : player - com;
        return (int)(lead / 8f) + AIConfigure.GetScoreBlance();
    }

    public static GridBehaviour? RandomSquare()
    {
        var grid = GridController.This;
        if (grid == null) return null;
        int cols = grid.Cols(), rows = grid.Rows();
        if (cols <= 0 || rows <= 0) return null;
        bool anyCount = LevelBase.GetCurrentLevelIndex() > 9;
        var lines = BlockController.This;
        GridBehaviour? last = null;
        for (int i = 0; i < 1000; i++)
        {
            var cell = grid.GetGrid(LibraryBase.Random(0, cols - 1), LibraryBase.Random(0, rows - 1));
            last = cell;
            if (cell == null || cell.Is(false, false)) continue;
            Square(cell);
            if (anyCount || lines == null || lines.LineCheck(false, true, 0) < 2) return cell;
        }
        return last;
    }

    public static GridBehaviour? DontMindCrossDrop() => RandomSquare();

    public static GridBehaviour? FindThinkAbountNextSquare(out int count)
    {
        count = 0;
        return null;
    }

    public static int GetSignalCount()
    {
        var signal = TurnController.This?.Turn()?.Signal();
        return signal == null ? 0 : signal.Count();
    }

    private static bool Mark(GridController grid, int x, int y)
    {
        var cell = grid.GetGrid(x, y);
        if (cell == null || cell.Is(false, false)) return false;
        cell.isFair = true;
        return true;
    }

    private static bool IsPlay()
    {
        var stage = StageBehaviourBase.Base;
        return stage != null && stage.IsPlay();
    }

    // A shown hand means a move is already under way; without a hand nothing can be drawn.
    private static bool IsHandFree()
    {
        var hand = ComHandBehaviour.Com;
        return hand != null && !hand.IsActive();
    }
}
