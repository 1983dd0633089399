using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// Keeps the books of a level played frame by frame: every brick that was registered in a cell
/// and went during play (only a line clear takes bricks off the board, and it takes the dropped
/// bricks that completed the line with it, within the same frame), every score point made and
/// whom it is for, the scores when the result was decided, the bricks left for the final sweep,
/// and the player's bricks that reached the board.
/// </summary>
public sealed class LevelLedger
{
    private readonly StageFixture _stage;
    private readonly List<BrickBehaviour> _bricks = [];
    private readonly HashSet<BrickBehaviour> _playerBricks = [];

    public LevelLedger(StageFixture stage)
    {
        _stage = stage;
        var templates = stage.Game.Engine.Templates;
        var brick = templates.Load(GridBehaviour.BRICK_TEMPLATE);
        templates.Register(GridBehaviour.BRICK_TEMPLATE, () =>
        {
            var go = templates.Instantiate(brick)!;
            _bricks.Add(go.GetComponent<BrickBehaviour>()!);
            return go;
        });
        templates.Register(ScorePointTemplate.PATH, () =>
        {
            var go = ScorePointTemplate.Build();
            var point = go.GetComponent<ScorePointBehaviour>()!;
            Points.Add(point);
            if (!Decided) PointsInPlay++;
            return go;
        });
    }

    public List<ScorePointBehaviour> Points { get; } = [];

    public int PointsInPlay { get; private set; }

    public int ClearedInPlay { get; private set; }

    public int PlayerBricksLanded { get; private set; }

    public bool Decided { get; private set; }

    public bool PlayerWon { get; private set; }

    public int PlayerScoreAtResult { get; private set; }

    public int ComScoreAtResult { get; private set; }

    public int BricksAtResult { get; private set; }

    /// <summary>Plays on, frame by frame, until the level has its result; false when it had none within the limit.</summary>
    public bool PlayToResult(double maxSeconds)
    {
        var host = _stage.Game.Host;
        return host.StepUntil(() =>
        {
            Observe();
            return Decided;
        }, maxSeconds);
    }

    /// <summary>Plays on until the result view is open and every score point has arrived.</summary>
    public bool PlayToSettled(double maxSeconds) =>
        _stage.Game.Host.StepUntil(() => (ViewClear.This != null || ViewFailed.This != null) && InFlight() == 0, maxSeconds);

    public int InFlight()
    {
        int n = 0;
        foreach (var p in Points)
            if (p.IsAlive) n++;
        return n;
    }

    public int PointsFor(HostBehaviour? host)
    {
        int n = 0;
        foreach (var p in Points)
            if (ReferenceEquals(p.Host(), host)) n++;
        return n;
    }

    private void Observe()
    {
        if (Decided) return;
        var stage = _stage.Stage;
        var turns = _stage.Turns;
        var playerMaterial = turns.Player()?.m_block_material;
        for (int i = _bricks.Count - 1; i >= 0; i--)
        {
            var brick = _bricks[i];
            if (!brick.IsAlive)
            {
                if (brick.Grid() != null) ClearedInPlay++;
                _bricks.RemoveAt(i);
                continue;
            }
            var renderer = brick.Renderer();
            if (brick.Grid() != null && renderer != null && ReferenceEquals(renderer.Material, playerMaterial) && _playerBricks.Add(brick))
                PlayerBricksLanded++;
        }

        if (!stage.IsComplete()) return;
        Decided = true;
        PlayerWon = stage.IsClear();
        PlayerScoreAtResult = turns.Player()!.Score();
        ComScoreAtResult = turns.Com()!.Score();
        foreach (var cell in _stage.Grid.GetGrids())
            if (cell != null && cell.Is(false, false)) BricksAtResult++;
    }
}
