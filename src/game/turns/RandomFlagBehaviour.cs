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

    // A country without a flag leaves the shown one.
    public void Refresh()
    {
        var sprite = HostInterface.GetRandomCountrySprite();
        if (sprite != null) Set(sprite);
    }
}
