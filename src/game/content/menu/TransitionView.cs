using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>The "CaptureSceneChanger" template: one full-screen image, clear until the screen is captured into it.</summary>
public static class TransitionView
{
    public static GameObject Build()
    {
        var root = S.Stretched(SceneChanger.TEMPLATE);
        var image = root.GameObject.AddComponent<RawImage>();
        image.Color = Color.Clear;
        root.GameObject.AddComponent<CaptureSceneChanger>().m_image = image;
        return root.GameObject;
    }
}
