using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// The real game booted headless, with a board of the given size built as a stage scene would
/// build it: the grid from its background, the line clearing, the board's sound bank, the stage,
/// and a turn controller whose two participants keep their scoreboards on the interface canvas.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(int cols = 8, int rows = 8, Vector3 position = default, bool withTurns = true)
    {
        Game = new GameFixture();
        // A stage is opened from the main screen, and closes it.
        Game.StepToMainScreen();

        Grid = BoardBuilder.Grid(cols, rows, position);
        Lines = new GameObject("BlockController").AddComponent<BlockController>();
        LibraryBase.Create(SoundBankTemplate.PATH);
        // A bare stage plays at once: as a rematch it opens no match search over the board.
        InterfaceEventListener.Rematch(true);
        Stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
        PlayerMaterial = new Material("Player Block") { Color = Palette.Player };
        ComMaterial = new Material("Com Block") { Color = Palette.Computer };
        if (withTurns) BuildTurns();
        // The sound bank and the participants take their first run.
        Step();
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public GridController Grid { get; }

    public BlockController Lines { get; }

    public GenericStageBehaviour Stage { get; }

    public TurnController? Turns { get; private set; }

    public PlayerBehaviour? Player { get; private set; }

    public ComBehaviour? Com { get; private set; }

    public Material PlayerMaterial { get; }

    public Material ComMaterial { get; }

    public GridBehaviour Cell(int x, int y) => Grid.GetGrid(x, y) ?? throw new ArgumentOutOfRangeException(nameof(x), $"No cell ({x}, {y}).");

    /// <summary>A fresh brick of no participant in the cell, as the obstacle drop makes one.</summary>
    public BrickBehaviour Put(int x, int y)
    {
        var cell = Cell(x, y);
        cell.BrickCreate(null);
        return cell.Brick()!;
    }

    public void FillRow(int row, params int[] except)
    {
        for (int x = 0; x < Grid.Cols(); x++)
            if (Array.IndexOf(except, x) < 0 && !Cell(x, row).Is(false, false)) Put(x, row);
    }

    public void FillColumn(int column, params int[] except)
    {
        for (int y = 0; y < Grid.Rows(); y++)
            if (Array.IndexOf(except, y) < 0 && !Cell(column, y).Is(false, false)) Put(column, y);
    }

    /// <summary>The stage plays and the participant has the turn.</summary>
    public void Play(HostBehaviour? participant)
    {
        Stage.isPlay = true;
        if (Turns != null) Turns.m_turnbehaviour = participant;
    }

    /// <summary>The score points now on the interface canvas, in the order they were made.</summary>
    public List<ScorePointBehaviour> ScorePoints()
    {
        var list = new List<ScorePointBehaviour>();
        var canvas = MainUI.Canvas!.Transform;
        foreach (var child in canvas.Children)
        {
            var point = child.GetComponent<ScorePointBehaviour>();
            if (point != null && !point.GameObject.IsPendingDestroy) list.Add(point);
        }
        return list;
    }

    /// <summary>How often the clip at the path was played.</summary>
    public int Played(string clipPath) => Host.Audio.Count(Resources.Load<AudioClip>(clipPath)!.Name);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();

    // Participants are interface panels; their scoreboards sit at the top of the screen.
    private void BuildTurns()
    {
        var canvas = MainUI.Canvas!.Transform;
        var root = GameObject.CreateUI("TurnController", canvas);
        Player = Participant<PlayerBehaviour>(root, "Player", new Vector2(-300, 850), PlayerMaterial);
        Com = Participant<ComBehaviour>(root, "Com", new Vector2(300, 850), ComMaterial);
        Turns = root.AddComponent<TurnController>();
    }

    private static T Participant<T>(GameObject root, string name, Vector2 at, Material material) where T : HostBehaviour, new()
    {
        var panel = GameObject.CreateUI(name, root.Transform);
        ((RectTransform)panel.Transform).AnchoredPosition = at;
        GameObject.CreateUI("ScoreBoard", panel.Transform).AddComponent<ScoreBoardBehaviour>();
        var host = panel.AddComponent<T>();
        host.m_block_material = material;
        return host;
    }
}
