using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// "Brick": the touch target on the root, and a visual child with the bevelled brick sprite
/// tinted by its material. The visual pops toward the camera and back when the brick appears;
/// callers that want another pop change its end offset, delay and speed right after creating it.
/// </summary>
public static class BrickTemplate
{
    public const string PATH = GridBehaviour.BRICK_TEMPLATE;
    public const string MARKER_PATH = "MarkerBrick";

    /// <summary>A brick in the colour of no participant, as obstacles are drawn.</summary>
    public static GameObject Build(Material material) => Build("Brick", SpritePaths.Brick, material);

    /// <summary>A brick of a stage layout's marker block; it lasts only until the stage starts.</summary>
    public static GameObject BuildMarker(Material material) => Build("MarkerBrick", SpritePaths.MarkerBlock, material);

    private static GameObject Build(string name, string spritePath, Material material)
    {
        int layer = LAYER.BRICK;
        var root = new GameObject(name) { Layer = layer };
        root.AddComponent<BrickBehaviour>();
        root.AddComponent<BoxCollider2D>().Size = Vector2.One;

        var visual = GameObject.Create("Visual", root.Transform, Vector3.Zero);
        visual.Layer = layer;
        var sprite = visual.AddComponent<SpriteRenderer>();
        sprite.Sprite = BoardStyle.Sprite(spritePath);
        sprite.SortingOrder = BoardStyle.BrickOrder;
        sprite.Material = material;

        var pop = visual.AddComponent<TranslateCurveBehaviour>();
        pop.m_curve = Curve.OutAndBack(0.4f);
        pop.m_End = new Vector3(0, 0, BoardStyle.PopLift);
        pop.m_Speed = BoardStyle.PopSpeed;
        return root;
    }
}
