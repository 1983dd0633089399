/*
 * Takes one pooled block through a drag the board refuses, abandons it while it glides back, then
 * draws again and checks that the same object returns without its earlier state. All input goes
 * through the host's pointer, so world positions are first turned into screen points by the stage
 * camera. The pad is touched only once the stage is in play, on the player's turn.
 */
using System.Numerics;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Drawing;

public class ReusedBlockTests
{
    [Fact]
    public void A_block_reused_after_a_refused_drop_keeps_nothing_of_its_drag()
    {
        using var stage = new StageFixture();
        stage.Open("Stage04"); // the player opens
        var host = stage.Game.Host;
        Assert.True(host.StepUntil(() => stage.Stage.IsPlay() && stage.Turns.IsPlayer() && BrickDuel.Game.Framework.UserInterface.active));
        var pad = PlayerDrawPanelController.Player!;
        var camera = BrickDuel.Game.Framework.Framework.Camera!;
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        // Needs at least one square. The release makes the block, which is then read from the
        // static DragBlockBehaviour.This, so a drawing that makes none fails here.
        DragBlockBehaviour Draw(params int[] squares)
        {
            host.PointerDown(Screen(pad.GetSquare(squares[0])!.Transform.Position));
            for (int i = 1; i < squares.Length; i++) host.PointerMove(Screen(pad.GetSquare(squares[i])!.Transform.Position), 3);
            host.PointerUp();
            return Assert.IsType<DragBlockBehaviour>(DragBlockBehaviour.This);
        }

        var block = Draw(0, 1, 2);
        Assert.True(block.GameObject.IsReusable);
        // Over the board's occupied corner it is tinted and refused; let go, it glides back.
        var corner = stage.Grid.GetCellPosition(0, 0);
        var offset = block.Bricks[0].Transform.Position - block.Transform.Position;
        host.PointerDown(Screen(block.Bricks[0].Transform.Position));
        // The target is the cell position minus brick 0's offset: where the block's own position
        // must be for brick 0 to lie on cell (0, 0).
        host.PointerMove(Screen(new Vector3(corner.X - offset.X, corner.Y - offset.Y, 0)), 5);
        Assert.Equal(DragBlockBehaviour.BLOCKED_TINT, ((SpriteRenderer)block.Bricks[0].Renderer()!).Color);
        host.PointerUp();
        host.Step();
        Assert.NotNull(block.vHome);
        Assert.True(block.Translate().IsAction);
        // Copied, because the block's own list holds other bricks once it is reused.
        var first = block.Bricks.ToArray();

        pad.Reset(); // the drawing is abandoned, as at the end of a turn
        host.Step();
        Assert.True(block.GameObject.IsIdle);
        var idle = ObjectManager.objectPool[DragBlockBehaviour.TEMPLATE].Instaces;
        // Moved to the front of the idle list so that the next drawing picks this very object.
        idle.Remove(block.GameObject);
        idle.Insert(0, block.GameObject);

        var again = Draw(4, 5);
        Assert.Same(block, again);
        Assert.Same(again, DragBlockBehaviour.This);
        Assert.Null(again.vHome);
        Assert.Null(again.m_touch);
        Assert.Null(again.vCarryTarget);
        Assert.False(again.Translate().IsAction);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(2, again.Bricks.Count);
        Assert.All(again.Bricks, b => Assert.DoesNotContain(b, first.Where(f => f.IsAlive)));
        Assert.All(again.Bricks, b => Assert.Equal(Color.White, ((SpriteRenderer)b.Renderer()!).Color));
        Assert.Empty(host.Faults);
    }
}
