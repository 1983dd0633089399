using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Drawing;

/// <summary>Throws away the shape drawn in the player's turn, and the block made of it, so that the player can draw again.</summary>
public class ButtonDrawReset : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        var turns = TurnController.This;
        var panel = DrawPanelController.This;
        if (turns != null && turns.IsPlayer() && panel != null) panel.Reset();
        return true;
    }

    public override bool IsAllow()
    {
        if (TutorialStageBehaviour.IsPhaseRunning()) return false;
        return base.IsAllow();
    }
}
