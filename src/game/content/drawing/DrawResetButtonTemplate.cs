using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>"DrawResetButton": a round interface button with a back arrow that throws the drawn shape away.</summary>
public static class DrawResetButtonTemplate
{
    public const string PATH = "DrawResetButton";

    public static GameObject Build()
    {
        var go = GameObject.CreateUI("DrawResetButton");
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(DrawingStyle.ResetButtonSize, DrawingStyle.ResetButtonSize);
        var face = go.AddComponent<Image>();
        face.Sprite = Resources.Load<Sprite>(SpritePaths.RoundButton);
        face.Color = DrawingStyle.ResetButton;

        var icon = GameObject.CreateUI("Icon", go.Transform);
        var iconRect = (RectTransform)icon.Transform;
        iconRect.SizeDelta = rect.SizeDelta * 0.6f;
        var image = icon.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePaths.Back);
        image.Color = DrawingStyle.ResetIcon;
        image.RaycastTarget = false;

        go.AddComponent<ButtonDrawReset>();
        return go;
    }
}
