/*
 * Checks the computer's move from choice to landing on a prepared board. Both tests start it by
 * calling funcBrickCreate directly: with a good move open, the lines clear and the turn passes;
 * with no room, the turn stays and the block is left waiting.
 */
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Opponents;

public class ComDropTests
{
    [Fact]
    public void The_chosen_shape_lands_clears_its_lines_and_passes_the_turn()
    {
        using var f = new ComHandFixture();
        var board = f.Board;
        new BrickDuel.Platform.Objects.GameObject("AIConfigure").AddComponent<AIConfigure>();
        board.FillRow(0, 0);
        // Leaves (0, 0) as the one gap in both row 0 and column 0, so a single brick there
        // completes two lines.
        board.FillColumn(0, 0);
        RandomSource.InitState(5);
        int crosses = board.Played(SoundNames.Cross), drops = board.Played(SoundNames.Drop);

        ComInterface.funcBrickCreate(null, null);
        f.SecondsUntil(() => board.Turns!.Turn() == board.Player);

        for (int i = 0; i < 8; i++)
        {
            Assert.False(board.Cell(i, 0).Is(false, false));
            Assert.False(board.Cell(0, i).Is(false, false));
        }
        // Two lines go together, yet the cross sound is heard once.
        Assert.Equal(crosses + 1, board.Played(SoundNames.Cross));
        Assert.True(board.Played(SoundNames.Drop) > drops);
    }

    [Fact]
    public void On_a_full_board_the_computer_keeps_the_turn_until_it_runs_out()
    {
        using var f = new ComHandFixture();
        var board = f.Board;
        for (int y = 0; y < 8; y++) board.FillRow(y);
        RandomSource.InitState(5);

        ComInterface.funcBrickCreate(null, null);
        board.StepSeconds(5);

        Assert.Same(board.Com, board.Turns!.Turn());
        Assert.False(f.Hand.IsActive());
        Assert.Equal(0, f.ComBricks());
        // The block that found no room waits where the hand left it, until the turn's reset takes it.
        Assert.NotNull(DragBlockBehaviour.This);
    }
}
