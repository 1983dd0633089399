using System.Numerics;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>A fixed-advance stand-in for a font, so that layouts can be checked without one.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    /// <summary>Width of every character as a share of the pixel size.</summary>
    public const float Advance = 0.55f;

    public Vector2 Measure(string text, float size) => new(text.Length * Advance * size, size);
}
