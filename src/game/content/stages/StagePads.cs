using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// A participant's 3 × 3 drawing pad in the world, from the drawing pads' own builder (squares
/// "Square0" to "Square8" in index order, guides, the turn marker in the participant's colour and,
/// on the player's pad, the reset button), and the soft bands behind each side.
/// </summary>
public static class StagePads
{
    public const int SIZE = 3;

    public static T Build<T>(string name, Vector3 position, Color colour) where T : DrawPanelController, new() =>
        DrawPadTemplate.Build<T>(name, position, colour);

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
}
