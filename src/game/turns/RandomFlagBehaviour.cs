using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>A flag of a random country, new at creation and on every refresh.</summary>
public class RandomFlagBehaviour : FlagBehaviour
{
    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    // A country without a flag shows none rather than the last one's.
    public void Refresh() => Set(HostInterface.GetRandomCountrySprite());
}
