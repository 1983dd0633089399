namespace BrickDuel.Desktop.Backend;

/// <summary>Whole clicks of the mouse buttons as the display server saw them, however short, read apart from raylib.</summary>
internal interface IRawButtons : IDisposable
{
    /// <summary>Adds the clicks (a press and then its release) finished since the last call, per button in the engine's order (left, right, middle). Never blocks.</summary>
    void TakeClicks(Span<int> clicks);
}

/// <summary>No reader: what raylib's button states show is all there is.</summary>
internal sealed class NoRawButtons : IRawButtons
{
    public static readonly NoRawButtons Instance = new();

    public void TakeClicks(Span<int> clicks) { }

    public void Dispose() { }
}
