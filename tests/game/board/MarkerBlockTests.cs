/*
 * Checks how a marker block turns its bricks into reserved cells and how a block loses bricks. The
 * first two tests place a block at a cell's position, step the board three times and compare each
 * grid cell through AssertReserved. The other two call Initialize by hand, so bricks can be
 * detached or moved without stepping the board. Queued searches the message queue for the block's
 * pending destruction.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Board;

public class MarkerBlockTests
{
    [Fact]
    public void A_marker_block_leaves_only_reserved_cells_under_its_bricks()
    {
        using var board = new BoardFixture(6, 6);
        var at = board.Cell(2, 3).GetPosition();
        // Offsets count y upwards while cell rows count downwards: (1, 1) from cell (2, 3) lands
        // on cell (3, 2).
        var block = BoardBuilder.MarkerBlock(at, [new(0, 0), new(1, 0), new(1, 1)]);
        Assert.Contains(block, BlockBehaviour.GetList());

        board.Step(3);

        // The local is not reassigned, so this equality is the engine's own: a destroyed object
        // equals null although the reference is still there.
        Assert.True(block == null);
        Assert.DoesNotContain(block, BlockBehaviour.GetList());
        AssertReserved(board, (2, 3), (3, 3), (3, 2));
        for (int i = 0; i < board.Grid.End(); i++)
        {
            var cell = board.Grid.GetGrid(i)!;
            Assert.Null(cell.Brick());
            Assert.False(cell.IsHighlight());
        }
    }

    [Fact]
    public void A_marker_block_partly_off_the_board_reserves_only_the_cells_on_it()
    {
        using var board = new BoardFixture(4, 4);
        var at = board.Cell(3, 0).GetPosition();

        // From the corner cell (3, 0), offset (1, 0) falls beyond the right edge and (0, 1) above
        // the top row, which leaves (3, 0) and (3, 1).
        BoardBuilder.MarkerBlock(at, [new(0, 0), new(1, 0), new(0, 1), new(0, -1)]);
        board.Step(3);

        AssertReserved(board, (3, 0), (3, 1));
    }

    [Fact]
    public void The_last_brick_out_sends_the_block_away_once()
    {
        using var board = new BoardFixture(4, 4);
        var block = BoardBuilder.MarkerBlock(new Vector3(30, 0, 0), [new(0, 0)]);
        block.Initialize();
        var brick = block.Bricks[0];
        Callback destroy = LibraryBase.funcDestroy;

        block.Detach(brick);
        // The repeated call and the null must neither lower the count again nor queue a second
        // destruction.
        block.Detach(brick);
        block.Detach(null);

        Assert.Equal(0, block.Count());
        Assert.True(MessageQueue.Is(destroy, block.GameObject, null));
        var queued = Assert.Single(Queued(destroy, block));
        // At the end of the next frame, not of this one.
        Assert.Equal((0f, 1), (queued.delay, queued.skip));
    }

    [Fact]
    public void A_brick_set_into_another_block_leaves_its_first_one()
    {
        using var board = new BoardFixture(4, 4);
        var first = BoardBuilder.MarkerBlock(new Vector3(30, 0, 0), [new(0, 0), new(1, 0)]);
        var second = BoardBuilder.MarkerBlock(new Vector3(40, 0, 0), [new(0, 0)]);
        first.Initialize();
        var brick = first.Bricks[0];

        brick.Set(second);
        // Setting the same block twice must take the brick out of its first block once, so one of
        // two bricks stays there.
        brick.Set(second);

        Assert.Same(second, brick.Block());
        Assert.Equal(1, first.Count());
    }

    private static List<tagMessageQueue> Queued(Callback func, BlockBehaviour block) =>
        ApplicationBehaviourBase.This!.MessageQueue!.Messages.FindAll(m => m.CallBack == func && ReferenceEquals(m.wParam, block.GameObject));

    private static void AssertReserved(BoardFixture board, params (int X, int Y)[] cells)
    {
        for (int i = 0; i < board.Grid.End(); i++)
        {
            var cell = board.Grid.GetGrid(i)!;
            bool expected = Array.IndexOf(cells, (cell.x, cell.y)) >= 0;
            Assert.True(expected == cell.isReserve, $"cell {cell} reserved: {cell.isReserve}");
        }
    }
}
