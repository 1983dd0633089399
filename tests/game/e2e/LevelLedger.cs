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
        // Copies of these templates are made ahead and reused, so each use is told by a probe built
        // into the template: it wakes with every use and hears of its end.
        templates.Register(GridBehaviour.BRICK_TEMPLATE, () =>
        {
            var go = templates.Instantiate(brick)!;
            var probe = go.AddComponent<UseProbe>();
            probe.Began = p =>
            {
                var used = p.GetComponent<BrickBehaviour>()!;
                _bricks.Add(used);
                p.Ended = _ =>
                {
                    if (!Decided && used.Grid() != null) ClearedInPlay++;
                };
            };
            return go;
        });
        templates.Register(ScorePointTemplate.PATH, () =>
        {
            var go = ScorePointTemplate.Build();
            var probe = go.AddComponent<UseProbe>();
            probe.Began = p =>
            {
                var use = new PointUse(p.GetComponent<ScorePointBehaviour>()!);
                p.Ended = _ => use.End();
                Points.Add(use);
                if (!Decided) PointsInPlay++;
            };
            return go;
        });
    }

    /// <summary>Hears each use of an object, from its waking to its end.</summary>
    private sealed class UseProbe : BrickDuel.Platform.Objects.Behaviour
    {
        public Action<UseProbe>? Began;
        public Action<UseProbe>? Ended;

        protected override void Awake() => Began?.Invoke(this);

        protected override void OnDestroy()
        {
            Ended?.Invoke(this);
            Ended = null;
        }
    }

    /// <summary>One score point from its making to its delivery, with whom it was for.</summary>
    public sealed class PointUse(ScorePointBehaviour point)
    {
        private HostBehaviour? _host;

        public bool InFlight { get; private set; } = true;

        public HostBehaviour? Host() => InFlight ? point.Host() : _host;

        public void End()
        {
            _host = point.Host();
            InFlight = false;
        }
    }

    public List<PointUse> Points { get; } = [];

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
            if (p.InFlight) n++;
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
