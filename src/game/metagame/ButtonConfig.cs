/*
 * Passes a click straight to ViewConfig and returns true without checking the outcome.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Opens the settings view.</summary>
public class ButtonConfig : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        ViewConfig.ON();
        return true;
    }
}
