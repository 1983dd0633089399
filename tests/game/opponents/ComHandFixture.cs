using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Content.Opponents;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Opponents;

/// <summary>
/// An empty 8 × 8 board with the computer's pad above it and the computer's hand from its
/// template, the stage playing and the computer on turn with no move scheduled.
/// </summary>
public sealed class ComHandFixture : IDisposable
{
    public static readonly Vector3 PadCentre = new(0, 8, 0);

    public ComHandFixture()
    {
        Board = new BoardFixture();
        GameBehaviour.stageIndex = 12;
        Pad = DrawPadTemplate.Build<ComDrawPanelController>("ComDrawPanel", PadCentre, Board.ComMaterial.Color);
        LibraryBase.Create(HandTemplate.COM_PATH, null, PadCentre);
        Board.StepSeconds(3);
        ComInterface.Clear();
        Empty();
        Board.Play(Board.Com);
        Board.Host.Audio.Clear();
    }

    public BoardFixture Board { get; }

    public ComDrawPanelController Pad { get; }

    public ComHandBehaviour Hand => ComHandBehaviour.Com ?? throw new InvalidOperationException("No hand.");

    public float Time => GameTime.Time;

    /// <summary>Marks the shape around the cell as the move choice does and hands it to the pad.</summary>
    public GridBehaviour Move(int x, int y)
    {
        var cell = ComInterface.Square(Board.Cell(x, y))!;
        Pad.ON(cell);
        return cell;
    }

    /// <summary>Seconds until the condition first holds, stepping whole frames.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 10f)
    {
        float start = Time;
        Assert.True(Board.Host.StepUntil(condition, limit), "the condition never held");
        return Time - start;
    }

    /// <summary>Cells holding a brick of the computer's colour.</summary>
    public int ComBricks()
    {
        int n = 0;
        foreach (var cell in Board.Grid.GetGrids())
        {
            var renderer = cell?.Brick()?.Renderer();
            if (renderer != null && renderer.Material == Board.ComMaterial) n++;
        }
        return n;
    }

    // The opening's obstacles go, so that each test lays out its own board.
    private void Empty()
    {
        foreach (var cell in Board.Grid.GetGrids())
        {
            var brick = cell!.Brick();
            cell.Clear();
            cell.Reset();
            if (brick != null) EngineObject.Destroy(brick.GameObject);
        }
        Board.Grid.FairClear();
        Board.Step();
    }

    public void Dispose() => Board.Dispose();
}
