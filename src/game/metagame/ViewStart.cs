using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The start view ("Start"): the level about to be played and its start button.</summary>
public class ViewStart : SingleViewBehaviour<ViewStart>
{
    public const string TEMPLATE = "Start";

    public static void ON()
    {
        Open(TEMPLATE);
    }
}
