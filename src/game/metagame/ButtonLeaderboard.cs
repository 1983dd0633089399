using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The ranking tab: sends the shop away to the left and brings the ranking in.</summary>
public class ButtonLeaderboard : MainTabBehaviour
{
    public override bool ONCLICK()
    {
        base.ONCLICK();
        if (ViewShop.IsIn()) ViewShop.This!.Out(SLIDE_DIRECTION.LEFT);
        ViewLeaderboard.ON();
        return true;
    }
}
