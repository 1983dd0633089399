/*
 * Hands the click to the static ViewFinish.OFF, so it holds no popup reference.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Closes the finish popup.</summary>
public class ButtonLevelContinue : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        ViewFinish.OFF();
        return true;
    }
}
