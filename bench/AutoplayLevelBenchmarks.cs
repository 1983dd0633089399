using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Bench;

/// <summary>
/// A whole level in the headless host with autoplay: a 10 × 10 stage of five cycles, from its
/// load to the decided result, the player's side drawn and dragged through the pointer. Each
/// iteration starts from a freshly booted game on the main screen.
/// </summary>
[MemoryDiagnoser]
public class AutoplayLevelBenchmarks
{
    public const int SEED = 5;
    public const string STAGE = "Stage12";

    private HeadlessHost? _host;

    [IterationSetup]
    public void Setup()
    {
        _host = GameStage.Boot(SEED, autoplay: true);
        RandomSource.InitState(SEED);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Description = "a whole headless level in autoplay, 10 x 10, five cycles")]
    public int Level()
    {
        var host = _host!;
        GameStage.Open(host, STAGE);
        int start = host.Engine.Time.FrameCount;
        if (!host.StepUntil(() => StageBehaviourBase.Base is { } stage && stage.IsComplete(), 600))
            throw new InvalidOperationException("The level did not end.");
        return host.Engine.Time.FrameCount - start;
    }
}
