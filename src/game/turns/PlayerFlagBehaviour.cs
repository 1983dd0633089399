using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The player's own country flag.</summary>
public class PlayerFlagBehaviour : FlagBehaviour
{
    protected override void Start()
    {
        var sprite = HostInterface.GetPlayerCountrySprite();
        if (sprite != null) Set(sprite);
    }
}
