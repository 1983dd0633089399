using System.Numerics;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>The headless measurer, counting how often it is asked.</summary>
public sealed class CountingMeasurer : ITextMeasurer
{
    private readonly HeadlessTextMeasurer _inner = new();

    public int Calls { get; set; }

    public Vector2 Measure(string text, float size)
    {
        Calls++;
        return _inner.Measure(text, size);
    }
}
