using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>The drawing pads' templates: the player's pad, a pad of the base kind, the reset button and the dragged block.</summary>
public static class DrawingTemplates
{
    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        templates.Register(DrawPadTemplate.PLAYER_PATH, () => DrawPadTemplate.Build<PlayerDrawPanelController>(DrawPadTemplate.PLAYER_PATH, Vector3.Zero, Palette.Player).GameObject);
        templates.Register(DrawPadTemplate.PATH, () => DrawPadTemplate.Build<DrawPanelController>(DrawPadTemplate.PATH, Vector3.Zero, Palette.Computer).GameObject);
        templates.Register(DrawResetButtonTemplate.PATH, DrawResetButtonTemplate.Build);
        templates.Register(DragBlockTemplate.PATH, DragBlockTemplate.Build);
    }
}
