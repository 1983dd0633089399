using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Content.Metagame;
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Bench;

/// <summary>
/// Composing the draw list of a menu view, opened in the headless game and left to settle. Counts
/// of the list are printed once, so that a change in what is submitted shows beside the time.
/// </summary>
[MemoryDiagnoser]
public abstract class ViewComposeBenchmarks
{
    private HeadlessHost? _host;
    private FrameComposer _composer = null!;
    private readonly DrawList _list = new();

    /// <summary>The developer name of the view, as <c>--view</c> takes it.</summary>
    protected abstract string View { get; }

    protected abstract bool IsOpen();

    [GlobalSetup]
    public void Setup()
    {
        _host = GameStage.Boot(seed: 1, autoplay: false);
        DeveloperViewOpener.Request([View]);
        if (!_host.StepUntil(IsOpen, 10)) throw new InvalidOperationException($"The view {View} did not open.");
        _host.StepSeconds(2); // slid in and settled
        _composer = new FrameComposer(new HeadlessTextMeasurer());
        Compose();
        Console.WriteLine($"// {View} draw list: {_list.Commands.Length} commands, {_list.Vertices.Length} vertices, {_list.TextRuns.Length} text runs");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Description = "compose the view's frame")]
    public int Compose()
    {
        _composer.Compose(Engine.Current!, _list);
        return _list.Commands.Length;
    }
}
