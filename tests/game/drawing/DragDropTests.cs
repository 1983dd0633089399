/*
 * Drives a drawn block with a simulated pointer and checks what the drag does to the block, the
 * board cells, the sounds and the score. DrawingFixture supplies the steps: Draw makes the block,
 * Landing works out where its centre must be for a chosen brick to sit on a chosen cell, Hold
 * carries it there with the pointer down, and DragTo also lets go. After a release the tests step
 * the board before they look at the outcome. DragBlockBehaviour.This is the shared sign of it:
 * null once the block has landed or been reset, still the same block after a miss.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Drawing;

public class DragDropTests
{
    // Squares 0, 3 and 4 make an L: brick 0 on top, bricks 1 and 2 the row below it, left to right.
    private static readonly int[] LShape = [0, 3, 4];

    // A finger would hide the block, so it rides 3 units above a touch; a mouse pointer hides
    // nothing, and the block sits right under it.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void A_held_block_follows_the_pointer_lifted_only_above_a_finger(bool touch, float lift)
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;
        var pointer = new Vector3(1.5f, -1f, 0);
        var host = f.Board.Host;

        if (touch)
        {
            // A frame runs between the touch and the move, so the press is handled while the
            // finger is still over the block.
            host.Input.BeginTouch(0, f.Screen(block.Transform.Position));
            host.Step();
            host.Input.MoveTouch(0, f.Screen(pointer));
            host.Step(2);
        }
        else
        {
            host.PointerDown(f.Screen(block.Transform.Position));
            host.PointerMove(f.Screen(pointer), 2);
        }

        Assert.Equal(pointer.X, block.Transform.Position.X, 3);
        Assert.Equal(pointer.Y + lift, block.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_block_over_cells_it_cannot_land_on_is_tinted_and_shows_no_ghost()
    {
        using var f = new DrawingFixture();
        // The block is first held with brick 0 over this cell, which alone makes the whole landing
        // impossible.
        f.Board.Put(3, 3);
        var block = f.Draw(LShape)!;
        bool Tinted() => block.Bricks.All(b => ((BrickDuel.Platform.Render.SpriteRenderer)b.Renderer()!).Color != BrickDuel.Platform.Maths.Color.White);

        f.Hold(block, f.Landing(block, 0, 3, 3));
        Assert.True(Tinted());
        for (int i = 0; i < f.Board.Grid.End(); i++) Assert.False(f.Board.Grid.GetGrid(i)!.IsSnap());

        // With brick 0 over (1, 1), the L covers (1, 2) and (2, 2) as well; rows count downwards.
        // Coming straight from a refused place, this also shows that the tint goes away during the
        // same drag.
        f.Board.Host.PointerMove(f.CarryTo(f.Landing(block, 0, 1, 1)), 3);
        Assert.False(Tinted());
        Assert.True(f.Board.Cell(1, 1).IsSnap());
        Assert.True(f.Board.Cell(1, 2).IsSnap());
        Assert.True(f.Board.Cell(2, 2).IsSnap());

        // Let go over the occupied cell, it flies home still tinted, so the miss never looks landed,
        // and is itself again once home (the flight takes 0.15 s).
        var drawn = block.vHome!.Value;
        f.Board.Host.PointerMove(f.CarryTo(f.Landing(block, 0, 3, 3)), 3);
        Assert.True(Tinted());
        f.Board.Host.PointerUp();
        // One frame plus 0.1 s is still inside the flight, and the next 0.1 s goes past its end,
        // so the checks fall on both sides of the landing at home.
        f.Board.Step();
        Assert.True(Tinted());
        f.Board.StepSeconds(0.1);
        Assert.True(Tinted());
        f.Board.StepSeconds(0.1);
        Assert.False(Tinted());
        Assert.Equal(drawn.X, block.Transform.Position.X, 3);
    }

    [Fact]
    public void Hovering_lights_the_landing_cells_and_previews_the_completed_row_on_its_bricks()
    {
        using var f = new DrawingFixture();
        // Row 5 is filled except for columns 0 and 1, the two cells that the foot of the L covers
        // when brick 0 is over (0, 4).
        f.Board.FillRow(5, 0, 1);
        var block = f.Draw(LShape)!;

        f.Hold(block, f.Landing(block, 0, 0, 4));

        Assert.True(f.Board.Cell(0, 4).IsSnap());
        Assert.True(f.Board.Cell(0, 5).IsSnap());
        Assert.True(f.Board.Cell(1, 5).IsSnap());
        // The cross effect belongs to bricks already lying in the row, columns 2 to 5; the empty
        // cell under the held block only shows the snap.
        Assert.False(f.Board.Cell(0, 5).m_crosseffect!.ActiveSelf);
        for (int x = 2; x < 6; x++) Assert.True(f.Board.Cell(x, 5).m_crosseffect!.ActiveSelf);

        // One brick over an occupied cell: no cell lights up at all.
        f.Board.Host.PointerMove(f.CarryTo(f.Landing(block, 0, 1, 4)), 3);

        // Brick 0 over (1, 4) puts brick 2 on (2, 5), which is filled, so the two bricks over free
        // cells must not light theirs either.
        for (int i = 0; i < f.Board.Grid.End(); i++) Assert.False(f.Board.Grid.GetGrid(i)!.IsHighlight());
    }

    [Fact]
    public void A_drop_completing_a_row_and_a_column_clears_both_with_its_own_bricks()
    {
        using var f = new DrawingFixture();
        f.Board.FillRow(5, 0, 1);
        // Column 0 lacks just rows 4 and 5, so the three bricks at (0, 4), (0, 5) and (1, 5)
        // complete this column and row 5 in one drop.
        f.Board.FillColumn(0, 4, 5);
        var block = f.Draw(LShape)!;
        // The list is copied before the drop, because the block does not outlive it and the bricks
        // are examined afterwards.
        var bricks = new List<BrickBehaviour>(block.Bricks);
        f.Board.Host.Audio.Clear();

        f.DragTo(block, f.Landing(block, 0, 0, 4));
        f.Board.Step();

        Assert.Null(DragBlockBehaviour.This);
        // Is(false, false) is true for a cell that holds a brick, so false along both lines means
        // they were emptied.
        for (int x = 0; x < 6; x++) Assert.False(f.Board.Cell(x, 5).Is(false, false));
        for (int y = 0; y < 6; y++) Assert.False(f.Board.Cell(0, y).Is(false, false));
        // The list still holds references, so this goes through the brick type's own == operator,
        // which reports a destroyed object as null; Assert.Null would look at the reference
        // instead.
        Assert.All(bricks, brick => Assert.True(brick == null));
        // Six in the row, six in the column, the corner once.
        Assert.Equal(11, f.Board.ScorePoints().Count);
        // Two lines cleared together make one cross sound, and three bricks landing make one drop
        // sound.
        Assert.Equal(1, f.Board.Played(SoundNames.Cross));
        Assert.Equal(1, f.Board.Played(SoundNames.Drop));
    }

    [Fact]
    public void A_drop_on_free_cells_registers_every_brick_in_its_cell()
    {
        using var f = new DrawingFixture();
        var block = f.Draw(LShape)!;
        var bricks = new List<BrickBehaviour>(block.Bricks);

        f.DragTo(block, f.Landing(block, 0, 2, 1));
        f.Board.Step();

        Assert.Same(bricks[0], f.Board.Cell(2, 1).Brick());
        Assert.Same(bricks[1], f.Board.Cell(2, 2).Brick());
        Assert.Same(bricks[2], f.Board.Cell(3, 2).Brick());
        // The bricks must leave the block's hierarchy, or they would go with the block when it is
        // removed.
        Assert.All(bricks, brick => Assert.Null(brick.Transform.Parent));
        Assert.Equal(f.Board.Grid.GetCellPosition(3, 2), bricks[2].Transform.Position);
        Assert.Equal(0, f.Board.Played(SoundNames.Cross));
    }

    public static TheoryData<float, bool> Edges => new()
    {
        // Just off the left edge: truncation alone would name column 0.
        { -0.2f, false },
        { 0.2f, true },
        { 5.8f, true },
        { 6.2f, false },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_brick_lands_only_inside_the_board(float column, bool lands)
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;
        var row = f.Board.Grid.GetCellPosition(0, 2);
        // The board is six units wide around its position, so its left edge lies 3 to the left and
        // column is the distance from that edge: 0.2 falls in column 0, 5.8 in column 5, 6.2
        // beyond the last.
        var at = new Vector3(f.Board.Grid.GetPosition().X - 3f + column, row.Y, 0);

        f.DragTo(block, at);
        // Long enough for a refused block to finish its 0.15 s flight home.
        f.Board.StepSeconds(0.3);

        Assert.Equal(lands, DragBlockBehaviour.This == null);
        int occupied = 0;
        for (int i = 0; i < f.Board.Grid.End(); i++) if (f.Board.Grid.GetGrid(i)!.Is(false, false)) occupied++;
        Assert.Equal(lands ? 1 : 0, occupied);
    }

    [Fact]
    public void An_impossible_drop_flies_back_to_where_it_was_drawn_and_the_block_can_be_dragged_again()
    {
        using var f = new DrawingFixture();
        f.Board.Put(3, 3);
        // Drawn in the pad's corner square, so its place on the pad is not the pad's centre.
        var block = f.Draw(0)!;
        var drawn = block.Transform.Position;
        Assert.NotEqual(f.Pad.Transform.Position.X, drawn.X, 2);
        f.Board.Host.Audio.Clear();

        f.DragTo(block, f.Board.Grid.GetCellPosition(3, 3));
        f.Board.StepSeconds(0.1);
        // At 0.1 s the block is still on its way, which shows that it flies and does not jump.
        Assert.NotEqual(drawn, block.Transform.Position);
        f.Board.StepSeconds(0.1);

        Assert.Same(block, DragBlockBehaviour.This);
        Assert.Equal(drawn.X, block.Transform.Position.X, 3);
        Assert.Equal(drawn.Y, block.Transform.Position.Y, 3);
        Assert.Equal(0, f.Board.Played(SoundNames.Drop));

        // The second drag goes to a free cell, so a block left unable to be picked up or dropped
        // after its flight would fail here.
        f.DragTo(block, f.Board.Grid.GetCellPosition(2, 3));
        f.Board.Step();
        Assert.Null(DragBlockBehaviour.This);
        Assert.True(f.Board.Cell(2, 3).Is(false, false));
    }

    [Fact]
    public void A_reset_during_a_drag_destroys_the_block_and_clears_the_board_previews()
    {
        using var f = new DrawingFixture();
        f.Board.FillRow(5, 0, 1);
        var block = f.Draw(LShape)!;
        f.Hold(block, f.Landing(block, 0, 0, 4));
        Assert.True(f.Board.Cell(0, 4).IsHighlight());

        // The reset comes while the pointer is still down. The release that follows must find
        // nothing to drop, which is why cell (0, 4) is checked for a brick at the end.
        DrawPanelController.This!.Reset();
        f.Board.Step();
        f.Board.Host.PointerUp();

        Assert.Null(DragBlockBehaviour.This);
        for (int i = 0; i < f.Board.Grid.End(); i++)
        {
            var cell = f.Board.Grid.GetGrid(i)!;
            Assert.False(cell.IsHighlight());
            Assert.False(cell.m_crosseffect!.ActiveSelf);
        }
        Assert.False(f.Board.Cell(0, 4).Is(false, false));

        // The same turn goes on with a new shape.
        Assert.NotNull(f.Draw(1, 2));
        Assert.Equal(2, DragBlockBehaviour.This!.Bricks.Count);
    }

    [Fact]
    public void The_reset_button_throws_away_a_block_resting_at_the_pad()
    {
        using var f = new DrawingFixture();
        var button = f.Pad.GetComponentInChildren<ButtonDrawReset>()!;
        var block = f.Draw(4)!;

        // The click goes through the screen position, so the button must also be reachable by the
        // pointer where it sits on the pad.
        f.Board.Host.Click(f.Screen(button.Transform.Position));
        f.Board.Step();

        // The local variable still refers to the object; the comparison is true because a
        // destroyed object equals null.
        Assert.True(block == null);
        Assert.Null(DragBlockBehaviour.This);
    }

    [Fact]
    public void A_queued_bounce_starts_after_its_delay_with_the_blocks_own_power_and_runs_its_callback()
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;
        var chubby = block.GetComponent<ChubbyBehaviour>()!;
        int calls = 0;

        // The call passes no number but the delay, so the power of 0.065 checked below has to come
        // from the block.
        block.Chubby(0.2f, (w, l) => calls++, null, null);
        f.Board.StepSeconds(0.1);
        Assert.False(chubby.Enabled);
        // 0.25 s have now passed, just beyond the 0.2 s delay; one more second lets the bounce run
        // out, after which the callback must have run exactly once.
        f.Board.StepSeconds(0.15);
        Assert.True(chubby.Enabled);
        Assert.Equal(0.065f, chubby.fPower, 4);
        f.Board.StepSeconds(1.0);

        Assert.Equal(1, calls);
        Assert.False(chubby.Enabled);
    }
}
