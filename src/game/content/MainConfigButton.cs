using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Content;

/// <summary>
/// The main screen's settings button: opens the settings view. It stands in for the menu's
/// <c>ButtonConfig</c> until the menu views exist.
/// </summary>
public sealed class MainConfigButton : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        ViewConfig.ON();
        return true;
    }
}
