using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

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

        WorldSprite.Add(root.Transform, "Highlight", SpritePaths.CellHighlight, Color.White, BoardStyle.HighlightOrder);
        WorldSprite.Add(root.Transform, "Well", SpritePaths.Cell, BoardStyle.Well, BoardStyle.WellOrder);

        var cross = WorldSprite.Add(root.Transform, "CrossEffect", SpritePaths.LinePreview, BoardStyle.LinePreview, BoardStyle.LinePreviewOrder).GameObject;
        cross.SetActive(false);
        cell.m_crosseffect = cross;
        return root;
    }
}
