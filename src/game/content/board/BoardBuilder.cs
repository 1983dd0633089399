using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// Builds the board's scene objects for stage scenes: the grid, sized by its background, and the
/// marker blocks of a stage layout.
/// </summary>
public static class BoardBuilder
{
    /// <summary>
    /// A board of cols × rows cells at the position: a soft rounded panel a little larger than the
    /// cells (the margin is under half a unit, so it adds no cell), with its shadow, then the grid,
    /// which makes its cells from the panel's drawn size.
    /// </summary>
    public static GridController Grid(int cols, int rows, Vector3 position, Transform? parent = null)
    {
        var root = GameObject.Create("Grid", parent, position);
        var panel = root.AddComponent<SpriteRenderer>();
        panel.Sprite = BoardStyle.Sprite(SpritePaths.Panel);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(cols + 2 * BoardStyle.PanelMargin, rows + 2 * BoardStyle.PanelMargin);
        panel.Color = BoardStyle.Panel;
        panel.SortingOrder = BoardStyle.PanelOrder;

        WorldSprite.Sliced(root.Transform, "Shadow", SpritePaths.Panel, BoardStyle.PanelShadow, BoardStyle.PanelShadowOrder,
            panel.Size + new Vector2(0.1f, 0.1f), new Vector3(0, -0.14f, 0));

        return root.AddComponent<GridController>();
    }

    /// <summary>
    /// A marker block at the position with one marker brick per offset (in world units from the
    /// block); when the stage starts it reserves the cells under its bricks and goes.
    /// </summary>
    public static BlockBehaviour MarkerBlock(Vector3 position, ReadOnlySpan<Vector2> bricks, Transform? parent = null)
    {
        var root = GameObject.Create("MarkerBlock", parent, position);
        var block = root.AddComponent<BlockBehaviour>();
        var engine = BrickDuel.Platform.Engine.Current;
        foreach (var offset in bricks)
        {
            var brick = engine?.Templates.Instantiate(BrickTemplate.MARKER_PATH, root.Transform);
            if (brick != null) brick.Transform.LocalPosition = new Vector3(offset, 0);
        }
        return block;
    }
}
