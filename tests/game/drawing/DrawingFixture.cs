using System.Numerics;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Drawing;

/// <summary>
/// A board of 6 × 6 cells above the player's pad from its template, both in view of the game's
/// camera and clear of the main screen's start button, with the stage playing and the player on
/// turn. The pointer is driven in screen pixels through the real pointer path.
/// </summary>
public sealed class DrawingFixture : IDisposable
{
    public static readonly Vector3 BoardCentre = new(0, 3, 0);
    public static readonly Vector3 PadCentre = new(0, -2.5f, 0);

    public DrawingFixture(int cols = 6, int rows = 6)
    {
        Board = new BoardFixture(cols, rows, BoardCentre);
        Pad = (PlayerDrawPanelController)LibraryBase.Create(DrawPadTemplate.PLAYER_PATH)!.GetComponent<PlayerDrawPanelController>()!;
        Pad.Transform.Position = PadCentre;
        Board.Play(Board.Player);
        Board.Step();
    }

    public BoardFixture Board { get; }

    public PlayerDrawPanelController Pad { get; }

    public Camera Camera => BrickDuel.Game.Framework.Framework.Camera!;

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 SquareScreen(int index) => Screen(Pad.GetSquare(index)!.Transform.Position);

    /// <summary>The screen point under which a block carried by the mouse has its centre at the world point.</summary>
    public Vector2 CarryTo(Vector3 world) => Screen(world);

    public Vector2 CellScreen(int x, int y) => Screen(Board.Grid.GetCellPosition(x, y));

    /// <summary>Presses the first square and slides over the others in turn, a few frames per step; the pointer stays down.</summary>
    public void Slide(params int[] squares)
    {
        Board.Host.PointerDown(SquareScreen(squares[0]));
        for (int i = 1; i < squares.Length; i++) Board.Host.PointerMove(SquareScreen(squares[i]), 3);
    }

    /// <summary>Draws the squares and releases over them; the dragged block, or none.</summary>
    public DragBlockBehaviour? Draw(params int[] squares)
    {
        Slide(squares);
        Board.Host.PointerUp();
        return DragBlockBehaviour.This;
    }

    /// <summary>Picks the block up at its centre, carries it so that its centre lies over the world point, and lets go.</summary>
    public void DragTo(DragBlockBehaviour block, Vector3 world)
    {
        Hold(block, world);
        Board.Host.PointerUp();
    }

    /// <summary>Where the block's centre must be for its brick k to sit on the centre of cell (x, y).</summary>
    public Vector3 Landing(DragBlockBehaviour block, int k, int x, int y)
    {
        var offset = block.Bricks[k].Transform.Position - block.Transform.Position;
        var cell = Board.Grid.GetCellPosition(x, y);
        return new Vector3(cell.X - offset.X, cell.Y - offset.Y, 0);
    }

    /// <summary>Picks the block up and holds it with its centre over the world point; the pointer stays down.</summary>
    public void Hold(DragBlockBehaviour block, Vector3 world)
    {
        var host = Board.Host;
        host.PointerDown(Screen(block.Bricks[0].Transform.Position));
        host.PointerMove(CarryTo(world), 4);
    }

    public List<int> Drawn()
    {
        var list = new List<int>();
        foreach (var square in Pad.Drawes) list.Add(Pad.Squares.IndexOf(square));
        return list;
    }

    public List<float> Pitches(string clipPath)
    {
        string clip = Resources.Load<AudioClip>(clipPath)!.Name;
        var list = new List<float>();
        foreach (var played in Board.Host.Audio.Played)
            if (played.Clip == clip) list.Add(MathF.Round(played.Pitch, 3));
        return list;
    }

    public void Dispose() => Board.Dispose();
}
