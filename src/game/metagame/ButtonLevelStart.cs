using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Puts the menus away, brings up the play view and starts the level's play.</summary>
public class ButtonLevelStart : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        ViewStart.OFF();
        ViewBottom.OFF();
        ViewTop.OFF();
        ViewPlay.ON();
        StageBehaviourBase.Base?.Play();
        return true;
    }
}
