/*
 * Boots the game once; each run then posts its calls and steps the host until the application's
 * queue is empty, so the time includes the whole frames stepped.
 */
using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Content;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Hosting;

namespace BrickDuel.Bench;

/// <summary>The deferred queue: fifty calls with mixed delays and skips, posted and run to empty.</summary>
[MemoryDiagnoser]
public class QueueBenchmarks
{
    private HeadlessHost _host = null!;
    private CMessageQueue _queue = null!;
    private int _calls;
    private Callback _callback = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameBoot.CreateScenes());
        GameBoot.Install(_host.Engine);
        _host.Boot();
        _host.Step(5);
        _queue = ApplicationBehaviourBase.This!.MessageQueue!;
        // One delegate serves every post, so converting the method group adds no allocation per
        // call.
        _callback = funcCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void funcCount(object? wParam, object? lParam) => _calls++;

    [Benchmark(Description = "post and run 50 queued calls with mixed delays")]
    public int PostAndRun()
    {
        _calls = 0;
        for (int i = 0; i < 50; i++)
        {
            // Delays cycle through 0 to 4 sixtieths of a second; i = 0, 7, ... 49 go to Skip (8
            // calls), the other 42 to ON.
            float delay = (i % 5) * (1f / 60f);
            if (i % 7 == 0) MessageQueue.Skip(_callback, null, null, delay, 1);
            else MessageQueue.ON(_callback, null, null, delay, 0);
        }
        while (_queue.Messages.Count > 0) _host.Step();
        return _calls;
    }
}
