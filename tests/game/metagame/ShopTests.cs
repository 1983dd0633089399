/*
 * Checks the shop view: what its booster cards write about their items, and how buying a heart
 * treats the gold. Each test builds a MetaFixture, puts the gold it needs into the preferences,
 * opens ViewShop and steps until the cards and counters have their text. A heart costs 100, so one
 * purchase is made with enough gold and one is refused.
 */
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

public class ShopTests
{
    [Fact]
    public void Booster_cards_write_themselves_from_their_item_definitions_and_sell_nothing()
    {
        using var f = new MetaFixture();
        ViewShop.ON();
        var speed = ViewShop.This!.ItemStatics.First(i => i.nItem == ITEM.SPEED_UP);
        // The item is changed after ON but before the first step, so the card must take its texts
        // from the item and not from fixed wording.
        speed.m_name = "Zoom";
        speed.m_price = 1234;
        speed.m_nUnlockLevel = 9;
        f.Step(2);
        var card = speed.GetComponent<ShopItemCard>()!;
        Assert.Equal("Zoom", card.m_name!.GetValue());
        Assert.Equal("1,234", card.m_price!.GetValue());
        Assert.Equal("Unlocks at LV.9", card.m_description!.GetValue());
        Assert.All(ViewShop.This.ItemStatics, i => Assert.Equal("Coming soon", i.GetComponent<ShopItemCard>()!.m_state!.GetValue()));
        // Passing true searches hidden buttons as well, so a booster card cannot carry a buy
        // button that is merely inactive.
        Assert.DoesNotContain(ViewShop.This.GetComponentsInChildren<ButtonHeartBuy>(true), b => b.GetComponentInParent<ItemStaticBase>() != null);
    }

    [Fact]
    public void A_heart_bought_in_the_shop_shows_on_its_gold_counter()
    {
        using var f = new MetaFixture();
        Preferences.SetInt("Gold", 250);
        ViewShop.ON();
        f.Step(2);
        var gold = ViewShop.This!.GetComponentInChildren<GoldBehaviour>()!;
        Assert.Equal("250", gold.m_text!.GetValue());
        ViewShop.This.GetComponentInChildren<ButtonHeartBuy>()!.Click();
        // 250 - 100 = 150. Both counters are read without a step, so the purchase itself has to
        // update them.
        Assert.Equal("150", gold.m_text.GetValue());
        Assert.Equal("150", WalletBehaviour.This!.m_text!.GetValue());
        Assert.Equal(1, Heart.Get());
    }

    [Fact]
    public void A_click_on_the_hearts_price_tag_without_the_gold_shakes_it_and_says_so()
    {
        using var f = new MetaFixture();
        // Less than the price of 100, so the purchase must be refused and the gold stay at 40.
        Preferences.SetInt("Gold", 40);
        ViewShop.ON();
        f.Seconds(1);
        var buy = ViewShop.This!.GetComponentInChildren<ButtonHeartBuy>()!;
        var tag = buy.GetComponent<PriceTag>()!;
        // The resting place is noted before the click, to show first that the tag moves and later
        // that it returns exactly there.
        var home = ((BrickDuel.Platform.UI.RectTransform)tag.Transform).AnchoredPosition;
        // A click at the button's place on the screen, so it takes the same way as a player's tap.
        f.Game.Host.Click(BrickDuel.Game.Tests.Framework.Interface.Ui.Centre(buy));
        f.Step(3);
        Assert.True(tag.IsRefusing());
        Assert.NotEqual(home, ((BrickDuel.Platform.UI.RectTransform)tag.Transform).AnchoredPosition);
        Assert.Equal("Not enough gold", tag.m_note!.GetComponent<BrickDuel.Platform.UI.Text>()!.Value);
        Assert.Equal(40, Gold.Get());
        f.Seconds(2);
        Assert.Equal(home, ((BrickDuel.Platform.UI.RectTransform)tag.Transform).AnchoredPosition);
    }
}
