using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Content.Metagame;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Bench;

/// <summary>
/// Composing the draw list of the busiest screen, the ranking with its hundred rows under a
/// scrolling mask, in the headless game. Counts of the list are printed once, so that a change in
/// what is submitted shows beside the time.
/// </summary>
[MemoryDiagnoser]
public class LeaderboardComposeBenchmarks
{
    private HeadlessHost? _host;
    private FrameComposer _composer = null!;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = GameStage.Boot(seed: 1, autoplay: false);
        DeveloperViewOpener.Request(["Leaderboard"]);
        if (!_host.StepUntil(() => ViewLeaderboard.Is(), 10)) throw new InvalidOperationException("The ranking did not open.");
        _host.StepSeconds(2); // slid in and settled
        _composer = new FrameComposer(new HeadlessTextMeasurer());
        Compose();
        Console.WriteLine($"// Leaderboard draw list: {_list.Commands.Length} commands, {_list.Vertices.Length} vertices, {_list.TextRuns.Length} text runs");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Description = "compose the ranking's frame")]
    public int Compose()
    {
        _composer.Compose(Engine.Current!, _list);
        return _list.Commands.Length;
    }
}
