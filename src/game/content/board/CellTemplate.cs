using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// "Grid", one cell of the board: the landing highlight (the cell's first sprite, so the cell
/// finds it), the inset well of an empty cell, and the line-preview marker, switched off.
/// </summary>
public static class CellTemplate
{
    public const string PATH = GridController.CELL_TEMPLATE;

    public static GameObject Build()
    {
        var root = new GameObject("Grid");
        var cell = root.AddComponent<GridBehaviour>();

        Sprite(root, "Highlight", SpritePaths.CellHighlight, Color.White, BoardStyle.HighlightOrder);
        Sprite(root, "Well", SpritePaths.Cell, BoardStyle.Well, BoardStyle.WellOrder);

        var cross = Sprite(root, "CrossEffect", SpritePaths.LinePreview, BoardStyle.LinePreview, BoardStyle.LinePreviewOrder).GameObject;
        cross.SetActive(false);
        cell.m_crosseffect = cross;
        return root;
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, string path, Color color, int order)
    {
        var go = GameObject.Create(name, parent.Transform, Vector3.Zero);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = BoardStyle.Sprite(path);
        sprite.Color = color;
        sprite.SortingOrder = order;
        return sprite;
    }
}
