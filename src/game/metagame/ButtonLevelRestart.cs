using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Closes its view and plays the level again.</summary>
public class ButtonLevelRestart : ButtonCloseView
{
    public override bool ONCLICK()
    {
        base.ONCLICK();
        GameBehaviour.StageRestart(false);
        return true;
    }
}
