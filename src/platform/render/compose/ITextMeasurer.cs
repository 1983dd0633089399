using System.Numerics;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>How large a line of text comes out in the font that will draw it; supplied by the backend.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line (no line breaks) drawn at this pixel size.</summary>
    Vector2 Measure(string text, float size);

    /// <summary>
    /// How far, in pixels, the glyphs of one line drawn at this pixel size may reach past its box
    /// (its measured width, the pixel size tall), on any side. Without knowledge of the font's
    /// glyphs, a quarter of the size.
    /// </summary>
    float Reach(string text, float size) => size * 0.25f;
}
