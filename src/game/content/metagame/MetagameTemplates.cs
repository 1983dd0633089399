/*
 * Fills the engine's template registry with the builders of the result, play and menu views, keyed
 * by each view's TEMPLATE name. The builders are passed as delegates and are not called here.
 * Register has to run before a view is asked for by name.
 */
using BrickDuel.Game.Metagame;
using BrickDuel.Platform;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>The result, play and menu views by template name.</summary>
public static class MetagameTemplates
{
    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        t.Register(ViewClear.TEMPLATE, ResultTemplates.BuildClear);
        t.Register(ViewFailed.TEMPLATE, ResultTemplates.BuildFailed);
        t.Register(ViewFinish.TEMPLATE, PopupTemplates.BuildFinish);
        t.Register(ViewGameover.TEMPLATE, PopupTemplates.BuildGameover);
        t.Register(ViewStart.TEMPLATE, PlayTemplates.BuildStart);
        t.Register(ViewPlay.TEMPLATE, PlayTemplates.BuildPlay);
        t.Register(ViewPlayOption.TEMPLATE, PlayTemplates.BuildPlayOption);
        t.Register(ViewTip.TEMPLATE, PlayTemplates.BuildTip);
        t.Register(ViewTabToStart.TEMPLATE, PlayTemplates.BuildTabToStart);
        t.Register(ViewTop.TEMPLATE, BarTemplates.BuildTop);
        t.Register(ViewBottom.TEMPLATE, BarTemplates.BuildBottom);
        t.Register(ViewLeaderboard.TEMPLATE, LeaderboardTemplates.Build);
        t.Register(ViewShop.TEMPLATE, ShopTemplates.Build);
        t.Register(Wallet.TEMPLATE, WalletTemplates.BuildWallet);
        t.Register(Gold.COIN_TEMPLATE, WalletTemplates.BuildCoin);
        t.Register(ViewHeart.TEMPLATE, HeartTemplates.Build);
        // Adds the row template ITEM, which LeaderboardTemplates.Build instantiates by name.
        // Leaving this call out would cost the ranking page its rows even though the page itself
        // is registered above.
        LeaderboardTemplates.Register(engine);
        RewardTemplates.Register(engine);
    }
}
