using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>The soft bands behind each side's drawing pad and panel; the pads come from <see cref="Drawing.DrawPadTemplate"/>.</summary>
public static class StagePads
{
    /// <summary>A soft band across the screen behind one side's pad and panel, in that side's colour; up is +1 for the top side.</summary>
    public static void Side(string name, int up, Color colour)
    {
        float inner = up * L.SideInner, outer = up * L.SideOuter;
        var size = new Vector2(2 * L.CameraSize * L.ScreenAspect - 2 * L.SideMargin, L.SideOuter - L.SideInner);
        WorldSprite.Sliced(null, name, SpritePaths.Panel, colour with { A = L.SideAlpha }, L.SideOrder, size, new Vector3(0, (inner + outer) / 2f, 0));
    }
}
