using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.UI;

/// <summary>Draws a whole texture (or a part given by <see cref="UvRect"/>) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
