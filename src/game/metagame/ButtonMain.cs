using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The main tab: slides the ranking or the shop away, whichever is in, back to its side.</summary>
public class ButtonMain : MainTabBehaviour
{
    public override bool ONCLICK()
    {
        base.ONCLICK();
        if (ViewLeaderboard.IsIn()) ViewLeaderboard.This!.Out(SLIDE_DIRECTION.NOTHING);
        else if (ViewShop.IsIn()) ViewShop.This!.Out(SLIDE_DIRECTION.NOTHING);
        return true;
    }
}
