using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Plays the failed level again, with a new opponent. It works once.</summary>
public class ButtonRestart : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        if (!Enabled) return false;
        ViewFailed.OFF();
        GameBehaviour.StageRestart(true);
        ButtonOnce.Disable(this);
        return true;
    }
}
