using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The player's own country flag.</summary>
public class PlayerFlagBehaviour : FlagBehaviour
{
    protected override void Start() => Set(HostInterface.GetPlayerCountrySprite());
}
