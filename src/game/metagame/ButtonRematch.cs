using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Plays the failed level again against the same opponent. It works once.</summary>
public class ButtonRematch : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        if (!Enabled) return false;
        InterfaceEventListener.Rematch(true);
        ViewFailed.OFF();
        GameBehaviour.StageRestart(true);
        ButtonOnce.Disable(this);
        return true;
    }
}
