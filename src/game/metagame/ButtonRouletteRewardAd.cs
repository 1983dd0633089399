using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The wheel's extra-spin button: another spin straight away, without touching the free spin's time.</summary>
public class ButtonRouletteRewardAd : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        GetComponentInParent<RouletteReward>(true)?.Extra();
        return true;
    }
}
