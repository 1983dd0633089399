using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>
/// A 3 × 3 drawing pad in the world: the panel, nine squares one unit apart named "Square0" to
/// "Square8" in index order (column + 3 × row, row 0 at the top), each with its collider, a hidden
/// guide as its first sprite and its tile, the turn marker framing the pad in the given colour, and
/// on the player's pad the reset button to its left.
/// </summary>
public static class DrawPadTemplate
{
    public const string PLAYER_PATH = "PlayerDrawPanel";
    public const string PATH = "DrawPanel";
    public const int SIZE = 3;

    public static T Build<T>(string name, Vector3 position, Color focusColour) where T : DrawPanelController, new()
    {
        var root = GameObject.Create(name, null, position);
        WorldSprite.Sliced(root.Transform, "Back", SpritePaths.Panel, DrawingStyle.Panel, DrawingStyle.PanelOrder, Square(SIZE + 2 * DrawingStyle.PanelMargin));

        for (int index = 0; index < SIZE * SIZE; index++)
        {
            int x = index % SIZE, y = index / SIZE;
            var square = GameObject.Create("Square" + index, root.Transform, new Vector3(x - 1, 1 - y, 0));
            square.AddComponent<BoxCollider2D>().Size = Vector2.One;
            var guide = WorldSprite.Add(square.Transform, "Guide", SpritePaths.PadSquareLit, DrawingStyle.Guide, DrawingStyle.GuideOrder);
            guide.Enabled = false;
            WorldSprite.Add(square.Transform, "Tile", SpritePaths.PadSquare, DrawingStyle.Square, DrawingStyle.SquareOrder);
            square.AddComponent<DrawSquareBehaviour>();
        }

        var focus = WorldSprite.Sliced(root.Transform, "TurnFocus", SpritePaths.FocusFrame, focusColour, DrawingStyle.GuideOrder, Square(SIZE + 2 * DrawingStyle.FocusMargin));
        focus.GameObject.SetActive(false);

        if (typeof(PlayerDrawPanelController).IsAssignableFrom(typeof(T)))
            DrawResetButtonTemplate.Build(root.Transform, DrawingStyle.ResetButtonPosition);

        var panel = root.AddComponent<T>();
        panel.m_turn_focus = focus.GameObject;
        if (panel is PlayerDrawPanelController)
        {
            focus.GameObject.AddComponent<Game.Board.ChubbyBehaviour>();
            root.AddComponent<PadLockBehaviour>();
        }
        return panel;
    }

    private static Vector2 Square(float size) => new(size, size);
}
