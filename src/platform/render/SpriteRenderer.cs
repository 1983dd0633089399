using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>Draws a sprite in the world, tinted by <see cref="Color"/> and by its material's colour, if it has a material.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    private (Sprite? Sprite, Color Color, bool FlipX, bool FlipY, SpriteDrawMode DrawMode, Vector2? Size) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (Sprite, Color, FlipX, FlipY, DrawMode, _size);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Sprite, Color, FlipX, FlipY, DrawMode, _size) = _template;
    }

    /// <summary>The drawn size in local units: the sprite's own size unless set (sliced drawing).</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }
}
