using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>
/// A region of a texture with a pivot and a density. <see cref="Border"/> (left, bottom, right,
/// top, in pixels) keeps the corners unstretched when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "")
{
    public Texture2D Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector4 Border { get; } = border;
    public string Name { get; } = name;

    /// <summary>
    /// When set, the sprite is fully opaque, filtering included, inside this many texels from each
    /// edge (left, bottom, right, top) along the middle of each side, and everywhere inside its
    /// border: drawn untinted by transparency, it hides whatever lies under that part of it. See
    /// <see cref="SpriteSolidity"/>.
    /// </summary>
    public Vector4? SolidInset { get; init; }

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Whole(Texture2D texture, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border, name ?? texture.Name);

    public override string ToString() => Name;
}
