using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// Part of the "Main" view: the top and bottom bars come up with it, and go with it, together
/// with the shop or ranking page that was left open, so that a stage starts on a clear screen.
/// </summary>
public sealed class MenuBars : Behaviour
{
    protected override void Start()
    {
        ViewTop.ON();
        ViewBottom.ON();
        Wallet.ON();
    }

    protected override void OnDestroy()
    {
        ViewLeaderboard.OFF();
        ViewShop.OFF();
        ViewTop.OFF();
        ViewBottom.OFF();
    }
}
