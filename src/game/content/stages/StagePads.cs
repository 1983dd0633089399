using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// A participant's 3 × 3 drawing pad in the world: a panel, nine squares one unit apart named
/// "Square0" to "Square8" in index order (column + 3 × row, row 0 at the top), each with a hidden
/// guide, and the turn marker that frames the pad in its participant's colour.
/// </summary>
public static class StagePads
{
    public const int SIZE = 3;

    public static T Build<T>(string name, Vector3 position, Color colour) where T : DrawPanelController, new()
    {
        var root = GameObject.Create(name, null, position);
        Panel(root.Transform, "Back", SIZE + 2 * L.PadMargin, L.PadPanel, L.PadOrder, SpritePaths.Panel);

        for (int index = 0; index < SIZE * SIZE; index++)
        {
            int x = index % SIZE, y = index / SIZE;
            var square = GameObject.Create("Square" + index, root.Transform, new Vector3(x - 1, 1 - y, 0));
            square.AddComponent<BoxCollider2D>().Size = Vector2.One;
            var guide = Sprite(square.Transform, "Guide", SpritePaths.PadSquareLit, L.PadGuide, L.PadGuideOrder);
            guide.Enabled = false;
            Sprite(square.Transform, "Tile", SpritePaths.PadSquare, L.PadSquare, L.PadSquareOrder);
        }

        var focus = Panel(root.Transform, "TurnFocus", SIZE + 2 * L.PadFocusMargin, colour, L.PadGuideOrder, SpritePaths.FocusFrame);
        focus.GameObject.SetActive(false);

        var panel = root.AddComponent<T>();
        panel.m_turn_focus = focus.GameObject;
        return panel;
    }

    /// <summary>A soft band across the screen behind one side's pad and panel, in that side's colour; up is +1 for the top side.</summary>
    public static void Side(string name, int up, Color colour)
    {
        float inner = up * L.SideInner, outer = up * L.SideOuter;
        var go = GameObject.Create(name, null, new Vector3(0, (inner + outer) / 2f, 0));
        var band = go.AddComponent<SpriteRenderer>();
        band.Sprite = Resources.Load<Sprite>(SpritePaths.Panel);
        band.DrawMode = SpriteDrawMode.Sliced;
        band.Size = new Vector2(2 * L.CameraSize * L.ScreenAspect - 2 * L.SideMargin, L.SideOuter - L.SideInner);
        band.Color = colour with { A = L.SideAlpha };
        band.SortingOrder = L.SideOrder;
    }

    private static SpriteRenderer Panel(Transform parent, string name, float size, Color colour, int order, string sprite)
    {
        var renderer = Sprite(parent, name, sprite, colour, order);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(size, size);
        return renderer;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, string path, Color colour, int order)
    {
        var renderer = GameObject.Create(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        renderer.Color = colour;
        renderer.SortingOrder = order;
        return renderer;
    }
}
