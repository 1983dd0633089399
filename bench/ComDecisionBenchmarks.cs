using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Board;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Bench;

/// <summary>
/// One decision of the computer on a half-full board of the largest size: the obstacle drops of
/// the game itself fill 10 × 10 until half the cells hold bricks (no line complete), and the
/// computer always looks for its best move, which tries its shape around every empty cell.
/// </summary>
[MemoryDiagnoser]
public class ComDecisionBenchmarks
{
    public const int SEED = 7;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameStage.Boot(SEED, autoplay: false);
        GameStage.Open(_host, "Stage12");
        _host.StepSeconds(0.5);
        var grid = GridController.This!;
        var turns = TurnController.This!;
        RandomSource.InitState(SEED);
        for (int i = 0; i < 200 && Occupied(grid) < grid.End() / 2; i++) turns.RandomDropBlock();
        grid.FairClear();
        var ai = AIConfigure.This!;
        ai.m_ThinkDrop = 1f;
        ai.m_DontMissDrop = 1f;
        if (Occupied(grid) < grid.End() / 2) throw new InvalidOperationException("The board did not fill to half.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one computer decision, half-full 10 x 10 board")]
    public GridBehaviour? Decide()
    {
        // The same draws every time, so that every call searches the same way.
        RandomSource.InitState(SEED);
        return ComInterface.Decide();
    }

    [Benchmark(Description = "the reseed alone, which the decision's figure includes")]
    public void Reseed() => RandomSource.InitState(SEED);

    private static int Occupied(GridController grid)
    {
        int n = 0;
        foreach (var cell in grid.GetGrids())
            if (cell != null && cell.Is(false, false)) n++;
        return n;
    }
}
