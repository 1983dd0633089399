using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Bench;

/// <summary>
/// The event frames of a duel on a 10 × 10 board: a row of obstacle bricks drops in with their
/// sparkles and sounds, the full row clears with its line effect, and its ten score points fly
/// to the scoreboard while the effects play out. The stage stands still around it (held after
/// its first turn began), so the frames hold these events and nothing else. The stage prepared
/// its bricks, points and effects when it opened; one round before measuring has used each once.
/// </summary>
[MemoryDiagnoser]
public class DuelEventBenchmarks
{
    public const string STAGE = "Stage12";
    private const int ROW = 4;
    private const int FRAMES_AFTER_CLEAR = 90; // the flights and effects end well within 1.5 s

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameStage.Boot(seed: 12, autoplay: false);
        RandomSource.InitState(12);
        GameStage.Open(_host, STAGE);
        if (!_host.StepUntil(() => StageBehaviour.This is { } stage && stage.IsPlay(), 10))
            throw new InvalidOperationException("The duel did not start.");
        StageBehaviour.This!.Stop();
        _host.StepSeconds(2); // the turn alert closes
        ClearRow();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "a duel's event frames: a row of bricks drops, clears and flies to the score, 10 x 10")]
    public int ClearRow()
    {
        var grid = GridController.This!;
        for (int x = 0; x < grid.Cols(); x++)
        {
            var cell = grid.GetGrid(x, ROW);
            if (cell != null && !cell.Is(false, false)) cell.BrickCreate(null);
        }
        _host.Step();
        int lines = BlockController.This!.LineCheck(true, false, 0);
        _host.Step(FRAMES_AFTER_CLEAR);
        if (lines == 0) throw new InvalidOperationException("The row did not clear.");
        // Back to a duel's scores: thousands of rounds would reach scores no duel does, whose
        // labels the runtime no longer keeps ready-made.
        TurnController.This?.Player()?.ScoreBoard()?.Reset();
        return lines;
    }
}
