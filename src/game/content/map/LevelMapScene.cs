using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Map;

/// <summary>
/// The "LevelMap" scene: on a canvas below the interface, a sky with clouds over rolling hills,
/// and the moving list that the level map fills with its markers.
/// </summary>
public static class LevelMapScene
{
    public const float ListLift = 420;

    public static void Build()
    {
        var canvas = GameObject.CreateUI("LevelMap");
        canvas.AddComponent<CanvasBehaviour>().nDepth = (int)DEPTH.CONTENT_UI;
        var root = (RectTransform)canvas.Transform;

        MapBackdrop.Build(root);

        // The list rests a little above the centre, so that the current level shows above the
        // main view's start button and the bottom bar.
        var size = new System.Numerics.Vector2(ScreenInterface.fStandardWidth, ScreenInterface.fStandardHeight);
        var holder = S.Centred("Path", root, new System.Numerics.Vector2(0, ListLift), size);
        var list = S.Centred("Levels", holder, System.Numerics.Vector2.Zero, size);
        var translate = list.GameObject.AddComponent<TranslateBehaviour>();
        translate.isAnchored = true;

        // Last, so that the list exists when the map fills it.
        canvas.AddComponent<LevelMap>().m_gridbehaviour = translate;
    }
}
