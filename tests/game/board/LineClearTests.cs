/*
 * Checks how complete rows and columns are found and cleared. LineCheck scans the whole board,
 * returns the number of complete lines and clears them if its first argument is true;
 * LineColsCheck and LineRowsCheck judge one line each. The Cols methods take a row index and look
 * along its columns, and the Rows methods take a column index. Clearing turns bricks into score
 * points if a participant is on turn, so tests that count points call Play first. Cells are
 * counted after a step, once destroyed bricks are gone.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Board;

public class LineClearTests
{
    [Fact]
    public void A_row_and_a_column_crossing_clear_together_and_their_shared_brick_scores_once()
    {
        using var board = new BoardFixture(8, 6);
        board.Play(board.Player);
        board.FillRow(3);
        board.FillColumn(5);

        int lines = board.Lines.LineCheck(true, false, 0);

        Assert.Equal(2, lines);
        // The row has 8 bricks and the column 6, but the one at their crossing gives a single
        // point: 13 in all.
        Assert.Equal(8 + 6 - 1, board.ScorePoints().Count);
        board.Step();
        for (int i = 0; i < board.Grid.End(); i++) Assert.False(board.Grid.GetGrid(i)!.Is(false, false));
    }

    [Fact]
    public void Rows_clear_from_the_bottom_up_and_then_columns_from_the_left()
    {
        using var board = new BoardFixture(4, 4);
        board.Play(board.Player);
        // Lines are filled from the top and the left, so the expected order of rows, bottom first,
        // cannot come from the order of filling.
        board.FillRow(0);
        board.FillRow(2);
        board.FillColumn(1);
        board.FillColumn(3);

        Assert.Equal(4, board.Lines.LineCheck(true, false, 0));

        // Each point starts from its brick; the cell of each brick tells which line took it.
        var cells = board.ScorePoints().ConvertAll(p => StartCell(board, p));
        // Rows 2 and 0 take their crossing bricks first, so the columns have only rows 1 and 3
        // left: 4 + 4 + 2 + 2 = 12 points.
        Assert.Equal(
            [(0, 2), (1, 2), (2, 2), (3, 2), (0, 0), (1, 0), (2, 0), (3, 0), (1, 1), (1, 3), (3, 1), (3, 3)],
            cells);
    }

    [Fact]
    public void Without_clearing_the_check_counts_every_line_and_changes_nothing()
    {
        using var board = new BoardFixture(4, 4);
        board.Play(board.Player);
        board.FillRow(1);
        board.FillRow(3);
        board.FillColumn(0);

        Assert.Equal(3, board.Lines.LineCheck(false, false, 0));
        board.Step();

        Assert.Empty(board.ScorePoints());
        // The column shares two bricks with the filled rows and adds only two of its own, which
        // makes 10.
        Assert.Equal(4 + 4 + 2, CountOccupied(board));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void Tentative_marks_complete_a_line_only_when_included(bool includeFair, bool includeSnap, int expected)
    {
        using var board = new BoardFixture(4, 4);
        // Columns 1 and 3 are left open here and then receive tentative marks instead of bricks.
        board.FillRow(2, 1, 3);
        board.Cell(1, 2).Fair(true);
        board.Cell(3, 2).Fair(true);

        Assert.Equal(expected == 1, board.Lines.LineColsCheck(2, includeFair, includeSnap, 0));
        // The board-wide check takes the tentative flag but no snap flag, so the third case, with
        // snaps only, finds nothing in either call.
        Assert.Equal(expected, board.Lines.LineCheck(false, includeFair, 0));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Cells_under_the_landing_highlight_complete_a_line_only_with_includeSnap(bool includeSnap, bool expected)
    {
        using var board = new BoardFixture(4, 4);
        // Row 0 is left out of the column; the snapped cell fills that gap.
        board.FillColumn(2, 0);
        var snapped = board.Cell(2, 0);
        snapped.SetColor(Color.White);
        snapped.Snap(true);
        board.Cell(1, 1).Snap(true); // a snap whose highlight is hidden counts for nothing

        // The column is complete only when snaps are included, since its top cell holds no brick.
        Assert.Equal(expected, board.Lines.LineRowsCheck(2, false, includeSnap, 0));
        Assert.False(board.Lines.LineRowsCheck(1, false, true, 0));
        // The clearing check never counts the highlight.
        Assert.Equal(0, board.Lines.LineCheck(false, false, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Lines_outside_the_board_are_never_complete(int line)
    {
        using var board = new BoardFixture(4, 4);
        // The whole board is full, so only the range check on the index can make these calls
        // return false.
        for (int y = 0; y < 4; y++) board.FillRow(y);

        Assert.False(board.Lines.LineColsCheck(line, true, true, 0));
        Assert.False(board.Lines.LineRowsCheck(line, true, true, 0));
    }

    [Fact]
    public void A_clear_without_a_participant_on_turn_frees_the_cells_and_scores_nothing()
    {
        using var board = new BoardFixture(4, 4);
        // With nobody on turn there is no one to score for, yet the bricks still have to go.
        board.Play(null);
        board.FillRow(1);
        // The marker is switched on beforehand to show that clearing the line also switches it
        // off.
        LibraryBaseActive(board.Cell(2, 1).m_crosseffect);

        board.Lines.LineColsClear(1);
        board.Step();

        Assert.Empty(board.ScorePoints());
        Assert.Equal(0, CountOccupied(board));
        Assert.False(board.Cell(2, 1).m_crosseffect!.ActiveSelf);
    }

    [Fact]
    public void The_line_effects_play_at_the_centre_of_the_line()
    {
        var origin = new System.Numerics.Vector3(1, -2, 0);
        using var board = new BoardFixture(6, 4, origin);
        board.Play(board.Player);
        // The effects list is static and may hold earlier entries, so only those added after this
        // count are examined.
        int before = BrickDuel.Game.Framework.EffectBase.Effects.Count;

        // The board is empty: the effect belongs to the clearing of a line and needs no bricks.
        board.Lines.LineColsClear(3);
        board.Lines.LineRowsClear(0);

        var effects = BrickDuel.Game.Framework.EffectBase.Effects.GetRange(before, BrickDuel.Game.Framework.EffectBase.Effects.Count - before);
        // For row 3 of 4, Y is the origin plus half the height, less three rows and half a cell:
        // -2 + 2 - 3 - 0.5 = -3.5. X is the board's centre.
        Assert.Equal(new System.Numerics.Vector3(1, -2 + 2 - 3 - 0.5f, 0), effects[0].Transform.Position);
        // For column 0 of 6, X is 1 - 3 + 0.5 = -1.5, and Y is the board's centre.
        Assert.Equal(new System.Numerics.Vector3(1 + 0 - 3 + 0.5f, -2, 0), effects[1].Transform.Position);
    }

    /// <summary>
    /// Finds the cell a point started from by going back from canvas to screen, to world, to grid.
    /// It fits only points that have not moved yet; one off the board would find no cell and fail
    /// here.
    /// </summary>
    private static (int, int) StartCell(BoardFixture board, ScorePointBehaviour point)
    {
        var camera = BrickDuel.Game.Framework.Framework.Camera!;
        var canvas = BrickDuel.Game.Framework.MainUI.Canvas!;
        var screen = canvas.WorldToScreen(point.Transform.Position);
        var world = camera.ScreenToWorldPoint(new System.Numerics.Vector3(screen, 10));
        var cell = board.Grid.GetGrid(board.Grid.WorldToGrid(world))!;
        return (cell.x, cell.y);
    }

    private static int CountOccupied(BoardFixture board)
    {
        int n = 0;
        // Both flags are false, so only real bricks are counted, not tentative or snapped cells.
        for (int i = 0; i < board.Grid.End(); i++) if (board.Grid.GetGrid(i)!.Is(false, false)) n++;
        return n;
    }

    private static void LibraryBaseActive(GameObject? go) => BrickDuel.Game.Framework.LibraryBase.Active(go);
}
