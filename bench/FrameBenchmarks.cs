/*
 * Times one step of a host whose 300 spinners are built once in setup, keeping scene creation and
 * boot out of the figure.
 */
using BenchmarkDotNet.Attributes;
using BrickDuel.Platform.Hosting;

namespace BrickDuel.Bench;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = ComponentScene.Create(300);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one headless frame, 300 live components")]
    public void Frame() => _host.Step();
}
