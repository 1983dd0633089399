/*
 * Plays one whole move on a real stage through the pointer: draw on the pad, carry the block to
 * the board, drop it. It waits for the player's turn, slides over two squares to make a block,
 * then drags that block by its first brick. The cells must first show the snap while the block
 * hovers and hold bricks after the release.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Drawing;

public class StagePadTests
{
    [Fact]
    public void On_a_stage_the_player_draws_on_the_pad_and_drops_the_block_on_the_board()
    {
        using var stage = new StageFixture();
        stage.Open("Stage04"); // an odd level index: the player opens
        var host = stage.Game.Host;
        Assert.True(host.StepUntil(() => stage.Stage.IsPlay() && stage.Turns.IsPlayer() && BrickDuel.Game.Framework.UserInterface.active));
        var pad = PlayerDrawPanelController.Player!;
        var camera = BrickDuel.Game.Framework.Framework.Camera!;
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        host.PointerDown(Screen(pad.GetSquare(0)!.Transform.Position));
        host.PointerMove(Screen(pad.GetSquare(1)!.Transform.Position), 3);
        host.PointerUp();
        var block = Assert.IsType<DragBlockBehaviour>(DragBlockBehaviour.This);
        Assert.Equal(2, block.Bricks.Count);

        var offset = block.Bricks[0].Transform.Position - block.Transform.Position;
        var cell = stage.Grid.GetCellPosition(3, 4);
        // Squares 0 and 1 lie side by side, so placing brick 0 on cell (3, 4) puts brick 1 on (4,
        // 4); both cells are checked after the drop.
        var target = new Vector3(cell.X - offset.X, cell.Y - offset.Y, 0);
        host.PointerDown(Screen(block.Bricks[0].Transform.Position));
        host.PointerMove(Screen(target), 5);
        Assert.True(stage.Grid.GetGrid(3, 4)!.IsSnap());
        host.PointerUp();
        host.Step();

        Assert.Null(DragBlockBehaviour.This);
        Assert.True(stage.Grid.GetGrid(3, 4)!.Is(false, false));
        Assert.True(stage.Grid.GetGrid(4, 4)!.Is(false, false));
    }
}
