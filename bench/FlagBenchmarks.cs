using BenchmarkDotNet.Attributes;
using BrickDuel.Game.Content.Art.Flags;

namespace BrickDuel.Bench;

/// <summary>Painting the whole flag atlas, as the first look-up of a flag does.</summary>
[MemoryDiagnoser]
public class FlagBenchmarks
{
    private FlagDesign _unitedStates = null!;

    [GlobalSetup]
    public void Setup() => _unitedStates = FlagDesigns.Find("US")!;

    [Benchmark]
    public int PaintAtlas()
    {
        FlagAtlas.Reset();
        return FlagAtlas.Sprites.Count;
    }

    /// <summary>The busiest single flag: thirteen stripes and fifty stars.</summary>
    [Benchmark]
    public int PaintOneFlag() => FlagPainter.Paint(_unitedStates).Length;
}
