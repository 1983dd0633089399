/*
 * Checks the obstacle blocks that are dropped on the board when a turn is handed over: they
 * complete no line, stay near their cell, shrink with the level and give way to reserved cells.
 * Some tests open a level and work on the grid directly, using FillRandomly, Occupied and Empty to
 * make, count and clear boards. Others step the stage until play begins and then wait out
 * DROP_DELAY, because the blocks land that long after the hand-over. The grid and
 * BlockController.This belong to the opened stage, so Open comes first.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Turns;

public class ObstacleDropTests
{
    /// <summary>
    /// Counts from the grid at each call, so a pair of calls before and after a drop shows how many
    /// cells it filled.
    /// </summary>
    private static int Occupied(GridController grid) => grid.GetGrids().Count(c => c!.Is(false, false));

    // A random board at the density, with one brick taken out of every line it happens to fill.
    private static void FillRandomly(GridController grid, Random rng, double density)
    {
        foreach (var cell in grid.GetGrids())
        {
            if (rng.NextDouble() < density) cell!.BrickCreate(null);
        }
        // LineColsCheck takes a row index and LineRowsCheck a column index. Emptying a cell can
        // only break lines, so the column pass below cannot fill a row again and no full line is
        // left after both.
        for (int row = 0; row < grid.Rows(); row++)
        {
            if (BlockController.This!.LineColsCheck(row, false, false, 0)) Empty(grid.GetGrid(rng.Next(grid.Cols()), row)!);
        }
        for (int col = 0; col < grid.Cols(); col++)
        {
            if (BlockController.This!.LineRowsCheck(col, false, false, 0)) Empty(grid.GetGrid(col, rng.Next(grid.Rows()))!);
        }
    }

    private static void Empty(GridBehaviour cell)
    {
        // Fetched before the cell is cleared, since its object still has to be destroyed
        // afterwards. A cell without a brick passes through as well.
        var brick = cell.Brick();
        cell.Clear();
        cell.Reset();
        if (brick != null) BrickDuel.Platform.Objects.EngineObject.Destroy(brick.GameObject);
    }

    [Fact]
    public void Obstacle_shapes_never_complete_a_line_on_many_random_boards()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 5);
        var grid = game.Grid;
        var lines = BlockController.This!;
        // Both sources of chance are seeded, the boards here and the game's own choices below, so
        // each run sees the same 120 boards.
        var rng = new Random(20261223);
        RandomSource.InitState(7);
        int found = 0;

        for (int board = 0; board < 120; board++)
        {
            // The density runs from 0.2 up to 0.9, from sparse boards to nearly full ones.
            FillRandomly(grid, rng, 0.2 + rng.NextDouble() * 0.7);
            int before = Occupied(grid);

            var cell = game.Turns.FindDropBlockGrid();
            // Null means that no shape fits. That is a valid answer for a crowded board, so it is
            // only counted.
            if (cell != null)
            {
                found++;
                Assert.True(cell.isFair, $"board {board}: the picked cell is not part of its shape");
                Assert.True(grid.GetFairCount() > 0);
                // Here the shape is only marked on the grid. The check after RandomDropBlock
                // passes false instead, when the blocks are real bricks.
                Assert.Equal(0, lines.LineCheck(false, true, 0));
            }

            game.Turns.RandomDropBlock();
            // A drop may find no room, so an unchanged count is accepted.
            Assert.True(Occupied(grid) >= before);
            Assert.Equal(0, lines.LineCheck(false, false, 0));

            // Marks and bricks are both removed, and the frame that follows lets the destroyed
            // bricks go before the next board is filled.
            grid.FairClear();
            foreach (var c in grid.GetGrids()) Empty(c!);
            game.Game.Step();
        }
        // Guards against an empty success: if few boards had room, the checks inside the condition
        // would hardly have run.
        Assert.True(found > 60, $"only {found} boards had room for a shape");
    }

    [Fact]
    public void A_full_board_drops_nothing()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 5);
        foreach (var cell in game.Grid.GetGrids()) cell!.BrickCreate(null);

        Assert.Null(game.Turns.FindDropBlockGrid());
    }

    [Fact]
    public void A_shape_lies_within_the_square_around_its_cell()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 5);
        var grid = game.Grid;
        RandomSource.InitState(3);
        var centre = grid.GetGrid(3, 4)!;

        for (int i = 0; i < 50; i++)
        {
            // Removes the marks of the previous round, which would otherwise mix with the new
            // shape.
            grid.FairClear();
            game.Turns.CreateFairRandomBlock(centre);
            var marked = grid.GetGrids().Where(c => c!.isFair).ToList();
            Assert.Contains(centre, marked);
            // Allows columns 2 to 4 and rows 3 to 5, so a shape has at most nine cells.
            Assert.All(marked, c => Assert.True(Math.Abs(c!.x - 3) <= 1 && Math.Abs(c.y - 4) <= 1));
        }
    }

    /// <summary>
    /// The values fit a straight fall from 85 and 75 to 50 over 20 levels, cut to whole numbers: at
    /// level 10 the edge is 85 - 17.5 = 67.5, given as 67. From level 20 on both stay at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 85, 75)]
    [InlineData(10, 67, 62)]
    [InlineData(19, 51, 51)]
    [InlineData(20, 50, 50)]
    [InlineData(25, 50, 50)]
    public void Shapes_shrink_with_the_level(int level, int edge, int corner)
    {
        TurnController.GetFairChances(level, out int e, out int c);

        Assert.Equal((edge, corner), (e, c));
    }

    [Fact]
    public void Reserved_cells_are_filled_at_the_first_hand_over_instead_of_random_blocks()
    {
        using var game = new StageFixture();
        game.Open("Stage04", 3);
        var grid = game.Grid;
        // ToList fixes the set now. The cells stop being reserved once filled, so a query run
        // later would find none.
        var reserved = grid.GetGrids().Where(c => c!.IsReserve()).ToList();
        Assert.NotEmpty(reserved);

        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        // Play has begun but the drop is still waiting for its delay, so the board is empty.
        Assert.DoesNotContain(grid.GetGrids(), c => c!.Is(false, false));
        game.Game.Host.StepSeconds(TurnController.DROP_DELAY + 0.05);

        Assert.All(reserved, c => Assert.True(c!.Is(false, false)));
        // The equal count shows that no random block came on top of the reserved cells.
        Assert.Equal(reserved.Count, Occupied(grid));
        Assert.DoesNotContain(grid.GetGrids(), c => c!.IsReserve());

        // The next hand-over drops random obstacle blocks again.
        game.Turns.NextTurn();
        game.Game.Host.StepSeconds(TurnController.DROP_DELAY + 0.05);
        Assert.True(Occupied(grid) > reserved.Count);
    }

    [Fact]
    public void A_timed_out_turn_leaves_the_board_to_the_two_obstacle_blocks()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        game.Game.Host.StepSeconds(TurnController.DROP_DELAY + 0.05);
        int afterFirst = Occupied(game.Grid);
        // Two blocks of at most nine cells each give the upper limit of 18.
        Assert.InRange(afterFirst, 1, 18);

        var player = game.Turns.Player();
        Assert.True(game.Game.Host.StepUntil(() => game.Turns.Current() != player, game.Stage.m_TurnTime + 2));
        // Read right at the hand-over, before the next drop is due, so it shows what the timed-out
        // turn itself changed.
        int atHandOver = Occupied(game.Grid);
        game.Game.Host.StepSeconds(TurnController.DROP_DELAY + 0.05);

        Assert.Equal(afterFirst, atHandOver);
        Assert.InRange(Occupied(game.Grid) - atHandOver, 1, 18);
    }
}
