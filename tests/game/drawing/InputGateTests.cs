/*
 * Checks when the player's pad, a finished block and the reset button must ignore the pointer.
 * DrawingFixture starts with the player on turn and the stage playing, so a test closes one
 * condition, performs an ordinary gesture and looks for traces of it. The dimming test opens a
 * real stage instead, because it follows the timed input block of the turn alert.
 */
using System.Numerics;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Tests.Drawing;

public class InputGateTests
{
    public static TheoryData<string> Gates => new() { "computer's turn", "no one's turn", "input blocked", "level cleared", "level failed", "stage not started" };

    /// <summary>
    /// Closes one gate and leaves the others open, so a drawing that still gets through points to
    /// that gate. The default branch serves "stage not started" and any name without a case, so a
    /// new gate needs its own case here.
    /// </summary>
    private static void Close(DrawingFixture f, string gate)
    {
        switch (gate)
        {
            case "computer's turn": f.Board.Turns!.m_turnbehaviour = f.Board.Com; break;
            case "no one's turn": f.Board.Turns!.m_turnbehaviour = null; break;
            case "input blocked": UserInterface.Set(false); break;
            case "level cleared": f.Board.Stage.isClear = true; break;
            case "level failed": f.Board.Stage.isFailed = true; break;
            default: f.Board.Stage.isPlay = false; break;
        }
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void Touches_on_the_pad_draw_nothing(string gate)
    {
        using var f = new DrawingFixture();
        Close(f, gate);
        // Cleared after the gate is closed and before the gesture, so a sound found later can only
        // come from the refused drawing.
        f.Board.Host.Audio.Clear();

        f.Draw(0, 1, 2);

        Assert.Null(DragBlockBehaviour.This);
        Assert.Empty(f.Pad.Drawes);
        Assert.All(f.Pad.Squares, square => Assert.False(square.IsActive()));
        Assert.Empty(f.Board.Host.Audio.Played);
    }

    // The turn alert's 1 s input block shows on the player's pad: dimmed while it lasts, bright
    // again with a pop of the turn frame once the pad takes input.
    [Fact]
    public void The_pad_is_dimmed_through_the_input_block_and_pops_when_it_opens()
    {
        using var game = new BrickDuel.Game.Tests.TestSupport.StageFixture();
        game.Open("Stage02", 1);
        // The alert's input block is timed from play, so the test waits for play, at most 3 s,
        // before reading colours.
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        var pad = PlayerDrawPanelController.Player!;
        var tile = pad.Squares[0].GetComponentsInChildren<BrickDuel.Platform.Render.SpriteRenderer>(true).First(r => r.Enabled);
        var frame = pad.m_turn_focus!.GetComponent<BrickDuel.Game.Board.ChubbyBehaviour>()!;
        // One frame lets the pad take on its dimmed colour before it is recorded.
        game.Game.Step();
        var dimmed = tile.Color;

        game.Game.Host.StepSeconds(0.8);
        Assert.False(UserInterface.active);
        Assert.Equal(dimmed, tile.Color);
        Assert.False(frame.IsAction());

        // 0.8 s have gone by, so the 1 s block must open within the next 0.4 s; the extra frame
        // after it lets the pad react.
        Assert.True(game.Game.Host.StepUntil(() => UserInterface.active, 0.4));
        game.Game.Step();
        Assert.True(tile.Color.R > dimmed.R + 0.1f, "the pad did not brighten");
        // Dimming multiplies the colour by 0.55, so dividing recovers the full value. A black tile
        // would satisfy this with 0 = 0, which the brightness check before it rules out.
        Assert.Equal(dimmed.R / 0.55f, tile.Color.R, 3);
        Assert.True(frame.IsAction());
    }

    [Fact]
    public void A_block_left_over_from_the_players_turn_cannot_be_picked_up_in_the_computers_turn()
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;
        var rest = block.Transform.Position;
        // The turn changes after the block is built, so only the pick-up is refused, not the
        // drawing.
        f.Board.Turns!.m_turnbehaviour = f.Board.Com;

        f.Board.Host.PointerDown(f.Screen(rest));
        f.Board.Host.PointerMove(f.Screen(new Vector3(0, 0, 0)), 3);
        f.Board.Host.PointerUp();

        Assert.Null(block.Touch());
        Assert.Equal(rest, block.Transform.Position);
        Assert.Same(block, DragBlockBehaviour.This);
    }

    [Fact]
    public void While_a_block_exists_no_new_drawing_starts()
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;

        // Square 0 is clear of the brick resting over square 4, so the press reaches the pad and
        // not the block.
        f.Board.Host.PointerDown(f.SquareScreen(0));
        f.Board.Host.PointerMove(f.SquareScreen(1), 3);

        Assert.Empty(f.Pad.Drawes);
        Assert.Null(f.Pad.GetSquare(0)!.Brick());
        Assert.Same(block, DragBlockBehaviour.This);
    }

    [Fact]
    public void The_player_cannot_draw_on_the_computers_pad()
    {
        using var f = new DrawingFixture();
        var com = DrawPadTemplate.Build<ComDrawPanelController>("ComDrawPanel", new Vector3(0, 8, 0), f.Board.ComMaterial.Color);
        f.Board.Step();
        // Proves that the pointer really hits the computer's square; otherwise the empty drawing
        // below could simply be a miss.
        Assert.Same(com.GetSquare(3)!.GameObject, f.Board.Host.Engine.Pointer.Raycast(f.Screen(com.GetSquare(3)!.Transform.Position)));

        f.Board.Host.PointerDown(f.Screen(com.GetSquare(3)!.Transform.Position));
        f.Board.Host.PointerMove(f.Screen(com.GetSquare(4)!.Transform.Position), 3);
        f.Board.Host.PointerUp();

        Assert.Empty(com.Drawes);
        Assert.Null(DragBlockBehaviour.This);
        // The refused gesture must not leave the player's own pad stuck.
        Assert.NotNull(f.Draw(0, 1));
    }

    [Fact]
    public void The_reset_button_does_nothing_outside_the_players_turn()
    {
        using var f = new DrawingFixture();
        var block = f.Draw(4)!;
        f.Board.Turns!.m_turnbehaviour = f.Board.Com;
        var button = new Platform.Objects.GameObject("Reset").AddComponent<ButtonDrawReset>();

        // ONCLICK returns true even when the reset is refused, so the return value does not tell
        // whether anything was thrown away.
        Assert.True(button.ONCLICK());
        f.Board.Step();

        Assert.Same(block, DragBlockBehaviour.This);
    }
}
