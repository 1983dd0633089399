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
    /// <summary>
    /// The map's scale on screen: small enough that the cleared level, the current one and the
    /// next fit between the main view's level pill and its title, steps kept 512 apart.
    /// </summary>
    public const float Scale = 0.64f;

    /// <summary>Where the current level's marker rests, in canvas units above the bottom edge.</summary>
    public const float CurrentRest = 1110;

    /// <summary>
    /// The map's window ends this far below the top edge, just under the title: levels further
    /// ahead wait above it instead of showing through the title or under the name and wallet.
    /// </summary>
    public const float WindowTop = 500;

    public static void Build()
    {
        var canvas = GameObject.CreateUI("LevelMap");
        canvas.AddComponent<CanvasBehaviour>().nDepth = (int)DEPTH.CONTENT_UI;
        var root = (RectTransform)canvas.Transform;

        MapBackdrop.Build(root);

        var window = S.Stretched("Window", root, top: WindowTop);
        window.GameObject.AddComponent<RectMask>();

        // Anchored to the bottom with the start button and the level pill, so that the current
        // level keeps its place above them whatever the screen's height.
        var size = new System.Numerics.Vector2(ScreenInterface.fStandardWidth, ScreenInterface.fStandardHeight);
        var holder = S.Rect("Path", window, S.Bottom, new System.Numerics.Vector2(0, CurrentRest - Scale * LevelMap.CURRENT_Y), size);
        holder.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1f);
        var list = S.Centred("Levels", holder, System.Numerics.Vector2.Zero, size);
        var translate = list.GameObject.AddComponent<TranslateBehaviour>();
        translate.isAnchored = true;

        var clearance = canvas.AddComponent<TrailClearance>();
        clearance.m_window = window;
        clearance.m_list = list;

        // Last, so that the list exists when the map fills it.
        canvas.AddComponent<LevelMap>().m_gridbehaviour = translate;
    }
}
