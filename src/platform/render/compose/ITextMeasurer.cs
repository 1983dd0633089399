using System.Numerics;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>How large a line of text comes out in the font that will draw it; supplied by the backend.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line (no line breaks) drawn at this pixel size.</summary>
    Vector2 Measure(string text, float size);
}
