/*
 * Checks how the computer picks its move, without the hand or the pad. SquareFull marks a shape
 * round a cell through isFair, FindHighScoreSquare looks for the cell completing the most lines
 * within a limit, RandomDrop balances the choice by the allowance, and Decide chooses between
 * thinking and chance. Tests fill rows and columns to leave known gaps, set the seed, then read
 * the returned cell and the marks left on the board.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Opponents;

public class ComMoveChoiceTests
{
    private static BoardFixture Board(int level)
    {
        var board = new BoardFixture();
        GameBehaviour.stageIndex = level;
        return board;
    }

    /// <summary>
    /// Both chances default to 1, so a test depends just on what it overrides. The levels used here
    /// stay below 16, where the component's first run leaves these values alone.
    /// </summary>
    private static AIConfigure Configure(BoardFixture board, int balance = 0, float think = 1f, float dontMiss = 1f)
    {
        var ai = new GameObject("AIConfigure").AddComponent<AIConfigure>();
        ai.m_ScoreBlance = balance;
        ai.m_ThinkDrop = think;
        ai.m_DontMissDrop = dontMiss;
        return ai;
    }

    // (0, 0) alone would finish row 0 and column 0; its neighbours are taken, so its shape is the one cell.
    private static void TwoLinesAtOrigin(BoardFixture board)
    {
        board.FillRow(0, 0);
        board.FillColumn(0, 0);
    }

    /// <summary>
    /// Returns marked cells in grid order, x running fastest within each y, which the expected
    /// lists must follow.
    /// </summary>
    private static List<(int, int)> Marked(BoardFixture board)
    {
        var list = new List<(int, int)>();
        foreach (var cell in board.Grid.GetGrids())
            if (cell!.isFair) list.Add((cell.x, cell.y));
        return list;
    }

    [Theory]
    [InlineData(20, 0, 0, 2)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(8, 0, 0, 1)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(0, 9, 0, -1)]
    [InlineData(0, 0, 2, 2)]
    [InlineData(16, 0, -1, 1)]
    public void The_allowance_is_the_players_lead_in_eights_truncated_toward_zero_plus_the_balance(int player, int com, int balance, int expected)
    {
        using var board = Board(12);
        Configure(board, balance);
        board.Player!.m_scoreboardbehaviour!.Set(player);
        board.Com!.m_scoreboardbehaviour!.Set(com);
        // Truncation shows in the row 0 against 9: -9 / 8 gives -1, where rounding down would give
        // -2. In the last row 16 / 8 is 2, and balance -1 brings it to 1.
        Assert.Equal(expected, ComInterface.GetAllowance());
    }

    [Theory]
    // level, balance, lines the chosen shape completes (-1: fewer than two)
    [InlineData(12, 2, 2)]
    [InlineData(10, 3, 2)]
    [InlineData(5, 2, 1)]
    [InlineData(9, 3, 1)]
    [InlineData(12, 1, 1)]
    [InlineData(5, 0, -1)]
    public void The_score_balanced_choice_completes_several_lines_only_from_level_ten_on(int level, int balance, int lines)
    {
        using var board = Board(level);
        Configure(board, balance);
        TwoLinesAtOrigin(board);
        // Row 4 lacks only (4, 4): many shapes finish that one line.
        board.FillRow(4, 4);
        for (int seed = 0; seed < 10; seed++)
        {
            RandomSource.InitState(seed);
            var cell = ComInterface.RandomDrop();
            Assert.NotNull(cell);
            // RandomDrop leaves the chosen shape marked, so this counts the lines that shape would
            // complete.
            int done = board.Lines.LineCheck(false, true, 0);
            if (lines < 0) Assert.True(done < 2);
            else Assert.Equal(lines, done);
            // Row 0 and column 0 meet at (0, 0), the one place prepared for finishing two lines
            // together.
            if (lines == 2) Assert.Same(board.Cell(0, 0), cell);
        }
    }

    [Fact]
    public void A_corner_joins_the_shape_only_through_a_marked_edge_neighbour()
    {
        using var board = Board(12);
        board.Put(0, 1);
        board.Put(1, 0);
        var cell = ComInterface.SquareFull(board.Cell(1, 1));
        Assert.Same(board.Cell(1, 1), cell);
        // (0, 0) is free but both its edge neighbours are occupied, so it stays out. (2, 0) joins
        // through (2, 1), and (0, 2) through (1, 2).
        Assert.Equal([(2, 0), (1, 1), (2, 1), (0, 2), (1, 2), (2, 2)], Marked(board));
    }

    [Fact]
    public void The_full_square_clears_old_marks_skips_occupied_cells_and_marks_an_occupied_target()
    {
        using var board = Board(12);
        board.Cell(6, 6).isFair = true;
        board.Put(3, 3);
        board.Put(4, 3);
        ComInterface.SquareFull(board.Cell(3, 3));
        // The old mark at (6, 6) is gone and occupied (4, 3) is left out, while the target (3, 3)
        // is marked although occupied. The corners (4, 2) and (4, 4) still join through (3, 2) and
        // (3, 4).
        Assert.Equal([(2, 2), (3, 2), (4, 2), (2, 3), (3, 3), (2, 4), (3, 4), (4, 4)], Marked(board));
    }

    [Fact]
    public void Equal_best_cells_are_settled_by_a_fresh_draw_and_a_higher_score_always_wins()
    {
        using var board = Board(12);
        TwoLinesAtOrigin(board);
        board.FillRow(7, 7);
        board.FillColumn(7, 7);
        var seen = new HashSet<GridBehaviour>();
        // Several seeds are needed to see the tie go both ways: a search that kept the first best
        // cell would return the same corner each time.
        for (int seed = 0; seed < 30; seed++)
        {
            RandomSource.InitState(seed);
            var cell = ComInterface.FindHighScoreSquare(out int count, -1);
            Assert.Equal(2, count);
            Assert.True(cell == board.Cell(0, 0) || cell == board.Cell(7, 7));
            seen.Add(cell!);
        }
        Assert.Equal(2, seen.Count);

        // Each corner completes two lines, so a limit of 1 rules both out. They are not counted as
        // one-line moves, and the result is null with a count of 0.
        var limited = ComInterface.FindHighScoreSquare(out int none, 1);
        Assert.Null(limited);
        Assert.Equal(0, none);
    }

    [Fact]
    public void With_the_level_ten_and_under_a_limit_of_two_lines_becomes_one()
    {
        using var board = Board(9);
        TwoLinesAtOrigin(board);
        // At stageIndex 9 the limit of 2 is lowered to 1, which excludes the two-line cell. At 10
        // the limit stands and the same cell is found.
        Assert.Null(ComInterface.FindHighScoreSquare(out _, 2));
        GameBehaviour.stageIndex = 10;
        Assert.Same(board.Cell(0, 0), ComInterface.FindHighScoreSquare(out int count, 2));
        Assert.Equal(2, count);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    public void The_computer_takes_its_best_move_when_it_thinks_and_does_not_miss(float think, float dontMiss, bool best)
    {
        using var board = Board(5);
        Configure(board, 0, think, dontMiss);
        TwoLinesAtOrigin(board);
        for (int seed = 0; seed < 5; seed++)
        {
            RandomSource.InitState(seed);
            var cell = ComInterface.Decide();
            // Either chance at 0 must keep the choice away from (0, 0) for each of the five seeds.
            // The mark is checked in both cases, since the move is played from the marked cells.
            Assert.Equal(best, cell == board.Cell(0, 0));
            Assert.True(cell!.isFair);
        }
    }

    [Fact]
    public void Without_a_tuning_component_the_computer_never_thinks_outside_the_last_cycle()
    {
        using var board = Board(5);
        TwoLinesAtOrigin(board);
        // A random pick could still hit (0, 0) by chance, so the seed is fixed to keep the result
        // repeatable.
        RandomSource.InitState(2);
        Assert.False(AIConfigure.IsThinkDrop());
        Assert.NotSame(board.Cell(0, 0), ComInterface.Decide());
    }

    [Fact]
    public void A_full_board_gives_no_best_move_and_the_random_pick_is_an_occupied_cell()
    {
        using var board = Board(12);
        for (int y = 0; y < 8; y++) board.FillRow(y);
        RandomSource.InitState(1);
        Assert.Null(ComInterface.FindHighScoreSquare());
        // RandomSquare returns a cell even when there is no room, so a result that is not null
        // does not mean the cell is free.
        var cell = ComInterface.RandomSquare();
        Assert.NotNull(cell);
        Assert.True(cell!.Is(false, false));
    }
}
