using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// A sprite on an object of its own, as the world's builders lay out the board, the pads, the
/// hands and the bands behind the sides: the sprite, its tint and its place in the draw order.
/// </summary>
public static class WorldSprite
{
    public static SpriteRenderer Add(Transform? parent, string name, string path, Color colour, int order, Vector3 localPosition = default)
    {
        var renderer = GameObject.Create(name, parent, localPosition).AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        renderer.Color = colour;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A nine-sliced sprite stretched to the size, in world units.</summary>
    public static SpriteRenderer Sliced(Transform? parent, string name, string path, Color colour, int order, Vector2 size, Vector3 localPosition = default)
    {
        var renderer = Add(parent, name, path, colour, order, localPosition);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        return renderer;
    }
}
