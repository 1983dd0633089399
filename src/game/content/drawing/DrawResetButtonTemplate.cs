using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>
/// "DrawResetButton": a round button in the world with a back arrow, which throws the drawn shape
/// away. It lives beside the player's pad, so that it comes and goes with the stage.
/// </summary>
public static class DrawResetButtonTemplate
{
    public const string PATH = "DrawResetButton";

    public static GameObject Build() => Build(null, Vector3.Zero);

    public static GameObject Build(Transform? parent, Vector3 localPosition)
    {
        var go = GameObject.Create("ResetButton", parent, Vector3.Zero);
        go.Transform.LocalPosition = localPosition;
        // The collider sits on the face, so that among a pad's own children only the squares have colliders.
        var face = Face(go.Transform, "Face", SpritePaths.RoundButton, DrawingStyle.ResetButton, DrawingStyle.ResetButtonSize, DrawingStyle.SquareOrder);
        face.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(DrawingStyle.ResetButtonSize, DrawingStyle.ResetButtonSize);
        Face(go.Transform, "Icon", SpritePaths.Back, DrawingStyle.ResetIcon, DrawingStyle.ResetButtonSize * 0.6f, DrawingStyle.GuideOrder);
        go.AddComponent<ButtonDrawReset>();
        return go;
    }

    private static SpriteRenderer Face(Transform parent, string name, string path, BrickDuel.Platform.Maths.Color colour, float size, int order)
    {
        var renderer = GameObject.Create(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        renderer.Color = colour;
        renderer.SortingOrder = order;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(size, size);
        return renderer;
    }
}
