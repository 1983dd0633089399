using BrickDuel.Game.Metagame;

namespace BrickDuel.Bench;

/// <summary>The shop: its list of boosters with prices, icons and notes.</summary>
public class ShopComposeBenchmarks : ViewComposeBenchmarks
{
    protected override string View => "Shop";

    protected override bool IsOpen() => ViewShop.Is();
}
