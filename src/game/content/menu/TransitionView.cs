using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The "CaptureSceneChanger" template: a full-screen image, clear until the screen is captured
/// into it, over a veil of the sky's colour that the old screen fades into and that then lifts.
/// </summary>
public static class TransitionView
{
    public static readonly Color VeilColor = Palette.Sky;

    public static GameObject Build()
    {
        var root = S.Stretched(SceneChanger.TEMPLATE);
        var veil = S.Fill(S.Stretched("Veil", root), VeilColor with { A = 0f });
        var image = S.Stretched("Capture", root).GameObject.AddComponent<RawImage>();
        image.Color = Color.Clear;
        var changer = root.GameObject.AddComponent<CaptureSceneChanger>();
        changer.m_image = image;
        var lift = veil.GameObject.AddComponent<TransitionVeilBehaviour>();
        lift.m_image = veil;
        lift.m_capture = image;
        changer.m_veil = lift;
        return root.GameObject;
    }
}
