using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The main screen's top bar ("Top"): the player's name and the settings button.</summary>
public class ViewTop : SingleViewBehaviour<ViewTop>
{
    public const string TEMPLATE = "Top";

    /// <summary>Opens the bar, or brings the open one to the front.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else This.Fore();
    }
}
