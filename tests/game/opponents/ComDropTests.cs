using System.Numerics;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Opponents;

public class ComDropTests
{
    private static BoardFixture ComTurnWithPad()
    {
        var board = new BoardFixture();
        GameBehaviour.stageIndex = 12;
        DrawPadTemplate.Build<ComDrawPanelController>("ComDrawPanel", new Vector3(0, 8, 0), board.ComMaterial.Color);
        board.StepSeconds(3);
        ComInterface.Clear();
        board.Grid.FairClear();
        board.Play(board.Com);
        return board;
    }

    [Fact]
    public void The_chosen_shape_lands_clears_its_lines_and_passes_the_turn()
    {
        using var board = ComTurnWithPad();
        new GameObject("AIConfigure").AddComponent<AIConfigure>();
        // The opening's obstacles go, so that only (0, 0) finishes lines.
        foreach (var cell in board.Grid.GetGrids())
        {
            var brick = cell!.Brick();
            cell.Clear();
            cell.Reset();
            if (brick != null) EngineObject.Destroy(brick.GameObject);
        }
        board.Step();
        board.FillRow(0, 0);
        board.FillColumn(0, 0);
        RandomSource.InitState(5);
        int crosses = board.Played(SoundNames.Cross), drops = board.Played(SoundNames.Drop);

        ComInterface.funcBrickCreate(null, null);

        Assert.Same(board.Player, board.Turns!.Turn());
        Assert.Equal(0, board.Grid.GetFairCount());
        for (int i = 0; i < 8; i++)
        {
            Assert.False(board.Cell(i, 0).Is(false, false));
            Assert.False(board.Cell(0, i).Is(false, false));
        }
        Assert.Equal(crosses + 1, board.Played(SoundNames.Cross));
        Assert.True(board.Played(SoundNames.Drop) > drops);
    }

    [Fact]
    public void On_a_full_board_the_computer_keeps_the_turn_until_it_runs_out()
    {
        using var board = ComTurnWithPad();
        for (int y = 0; y < 8; y++) board.FillRow(y);
        RandomSource.InitState(5);

        ComInterface.funcBrickCreate(null, null);

        Assert.Same(board.Com, board.Turns!.Turn());
    }
}
