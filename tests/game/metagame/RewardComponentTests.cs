/*
 * Builds a chest with keys and a multiplier bar by hand on the main canvas and checks what they
 * pay. In the chest a click on an item spends a key and throws out coins; Expand adds keys, and
 * Consume spends them without an item. The bar multiplies a score by the factor of the section
 * under its pin, and Take pays it out. Coins need time to arrive, so the gold is read two seconds
 * later.
 */
using BrickDuel.Game.Content.Metagame;
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Metagame;

/// <summary>The reward pieces a view can carry: the chest with its keys and the multiplier bar.</summary>
public class RewardComponentTests
{
    [Fact]
    public void A_chest_item_pays_coins_of_ten_with_a_key_and_uses_the_last_active_one()
    {
        using var f = new MetaFixture();
        var chest = GameObject.CreateUI("Chest", MainUI.Canvas!.Transform);
        // These three keys are in place before the ChestReward is added and become its first keys;
        // the template below serves for the ones added later.
        for (int i = 0; i < 3; i++) GameObject.CreateUI("Key", chest.Transform).AddComponent<Image>().GameObject.AddComponent<ChestRewardKey>();
        var box = chest.AddComponent<ChestReward>();
        box.keySample = new Template("Key", () =>
        {
            var go = GameObject.CreateUI("Key");
            go.AddComponent<Image>();
            go.AddComponent<ChestRewardKey>();
            return go;
        });
        var item = GameObject.CreateUI("Item", chest.Transform);
        item.AddComponent<Image>();
        var prize = item.AddComponent<ChestRewardItem>();
        f.Step();

        prize.Click();
        var coins = MainUI.Canvas.GetComponentsInChildren<TakeItem>(true);
        Assert.Equal(11, coins.Length);
        Assert.All(coins, c => Assert.Equal(10f, c.value));
        Assert.Equal(0, prize.nValue);
        Assert.Equal(new Color(1, 0, 0, 1), prize.m_image!.Color);
        // Keys are spent from the end, so the third goes dark and the first two stay lit.
        Assert.Equal([true, true, false], box.Keys.Select(k => k.isActive));

        box.Expand();
        // Two lit keys join the three, making 2 + 2 = 4 active, and the spent one stands last. The
        // row is centred with 150 between keys: key i lies at (i - 2) × 150.
        Assert.Equal(5, box.Keys.Count);
        Assert.Equal([true, true, true, true, false], box.Keys.Select(k => k.isActive));
        Assert.Equal([-300f, -150f, 0f, 150f, 300f], box.Keys.Select(k => k.Transform.LocalPosition.X));

        f.Seconds(2);
        // 11 coins × 10 = 110, which is counted once they have arrived.
        Assert.Equal(110, Gold.Get());
        // Four keys were left, so the chest is empty now and the next item must refuse the click.
        for (int i = 0; i < 4; i++) box.Consume();
        Assert.False(box.Is());
        var second = GameObject.CreateUI("Item2", chest.Transform).AddComponent<ChestRewardItem>();
        f.Step();
        Assert.False(second.ONCLICK());
    }

    [Fact]
    public void The_multiplier_bar_prizes_the_score_times_the_section_under_its_pin_and_pays_it_as_coins()
    {
        using var f = new MetaFixture();
        var bar = (RectTransform)GameObject.CreateUI("Bar", MainUI.Canvas!.Transform).Transform;
        // The bar is 600 wide and holds three sections of 200 centred at -200, 0 and 200. They
        // cover [-300, -100), [-100, 100) and [100, 300).
        bar.SizeDelta = new Vector2(600, 80);
        float[] factors = [1f, 3f, 2f];
        for (int i = 0; i < factors.Length; i++)
        {
            var section = (RectTransform)GameObject.CreateUI("x" + i, bar).Transform;
            section.SizeDelta = new Vector2(200, 80);
            section.AnchoredPosition = new Vector2(-200 + 200 * i, 0);
            GameObject.CreateUI("Label", section).AddComponent<Text>().GameObject.AddComponent<TextBehaviour>();
            section.GameObject.AddComponent<FinishRouletteSection>().fValue = factors[i];
        }
        GameObject.CreateUI("Pin", bar).AddComponent<FinishRoulettePin>().fSpeed = 0f;
        var prize = GameObject.CreateUI("Prize", bar).AddComponent<Text>().GameObject.AddComponent<TextBehaviour>();
        // Sections and pin are in place before the roulette is added, and the prize text is handed
        // over in the callback.
        var roulette = MenuStyle.Add<FinishRoulette>(bar.GameObject, r => r.m_value = prize);
        roulette.Score(1234);
        f.Step(2);

        // A pin that does not swing stays in the middle: the x3 section, [-100, 100).
        Assert.Equal(3f, roulette.GetMultiple());
        // 1234 × 3 = 3702, written with a thousands separator.
        Assert.Equal("3,702", prize.GetValue());
        Assert.Equal("x3", roulette.Sections[1].GetComponentInChildren<TextBehaviour>()!.GetValue());
        Assert.Same(roulette.Sections[0], roulette.SectionAt(-300));
        // A shared edge belongs to the section on its right, so 100 is already the third section,
        // while 300 lies beyond the last one.
        Assert.Same(roulette.Sections[2], roulette.SectionAt(100));
        Assert.Null(roulette.SectionAt(300));

        roulette.Take(Vector3.Zero);
        // Taking the prize switches the bar off.
        Assert.False(roulette.Enabled);
        f.Seconds(2);
        Assert.Equal(2500, Gold.Get());
    }
}
