using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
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
        var size = new Vector2(DrawingStyle.ResetButtonSize, DrawingStyle.ResetButtonSize);
        var face = WorldSprite.Sliced(go.Transform, "Face", SpritePaths.RoundButton, DrawingStyle.ResetButton, DrawingStyle.SquareOrder, size);
        face.GameObject.AddComponent<BoxCollider2D>().Size = size;
        WorldSprite.Sliced(go.Transform, "Icon", SpritePaths.Back, DrawingStyle.ResetIcon, DrawingStyle.GuideOrder, size * 0.6f);
        go.AddComponent<ButtonDrawReset>();
        return go;
    }
}
