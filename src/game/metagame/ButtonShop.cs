using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The shop tab: sends the ranking away to the right and brings the shop in.</summary>
public class ButtonShop : MainTabBehaviour
{
    public override bool ONCLICK()
    {
        base.ONCLICK();
        if (ViewLeaderboard.IsIn()) ViewLeaderboard.This!.Out(SLIDE_DIRECTION.RIGHT);
        ViewShop.ON();
        return true;
    }
}
