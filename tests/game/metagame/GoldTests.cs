/*
 * Checks the player's gold, the coins that carry it to the wallet, item counts and the choice of
 * boosters. Gold.Take makes TakeItem coins that wait, burst and fly to the wallet, and the balance
 * rises as they land; Gold.In and Gold.Out change it directly. Balances and item counts are kept
 * in Preferences, so WithGold writes the amount there and then calls Gold.Refresh. The tests
 * advance time with the MetaFixture and read the balance, the labels, the sounds and the coins
 * still alive.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

public class GoldTests
{
    /// <summary>
    /// The fixture is created first because the amount must be written into its preferences;
    /// Refresh then brings the balance and the wallet's text into line with it.
    /// </summary>
    private static MetaFixture WithGold(int gold)
    {
        var f = new MetaFixture();
        Preferences.SetInt("Gold", gold);
        Gold.Refresh();
        return f;
    }

    private static List<TakeItem> Coins() => [.. EngineObjectsOf<TakeItem>()];

    /// <summary>
    /// Inactive objects are included, and those already marked for destruction are left out, so a
    /// coin that has landed stops counting at once.
    /// </summary>
    private static IEnumerable<T> EngineObjectsOf<T>() where T : Component =>
        MainUI.Canvas!.GetComponentsInChildren<T>(true).Where(c => c.GameObject.IsAlive && !c.GameObject.IsPendingDestroy);

    [Theory]
    [InlineData(100, true, true, 0)]
    [InlineData(100, false, true, 100)]
    [InlineData(101, false, false, 100)]
    [InlineData(101, true, false, 100)]
    [InlineData(0, true, false, 100)]
    [InlineData(-5, true, false, 100)]
    public void Spending_is_refused_past_the_balance_and_for_nothing(int value, bool execute, bool expected, int left)
    {
        using var f = WithGold(100);
        // With execute false the call only answers whether the amount could be paid: 100 of 100
        // gives true and the balance stays at 100.
        Assert.Equal(expected, Gold.Out(value, execute));
        Assert.Equal(left, Gold.Get());
        // The wallet text must match the balance after a refusal as well as after a payment.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), WalletBehaviour.This!.m_text!.GetValue());
    }

    [Theory]
    // gold, coins made, the gold of the first coins in order (the rest carry none)
    [InlineData(0, 0, new int[0])]
    [InlineData(1, 20, new[] { 1 })]
    [InlineData(120, 20, new[] { 50, 50, 20 })]
    [InlineData(3000, 50, new[] { 50, 50, 50 })]
    public void A_payment_shows_at_least_twenty_coins_of_at_most_fifty_all_released_within_a_third_of_a_second(int gold, int coins, int[] first)
    {
        using var f = WithGold(0);
        Gold.Take(Vector3.Zero, gold);
        var made = Coins();
        Assert.Equal(coins, made.Count);
        for (int i = 0; i < first.Length; i++) Assert.Equal(first[i], made[i].value);
        // 50 + 50 + 20 uses up the 120, so the other 17 coins are only for show.
        if (gold == 120) Assert.All(made.Skip(3), c => Assert.Equal(0f, c.value));
        // 3000 / 50 + 1 would make 61 coins, but the number stops at 50, and 50 coins of at most
        // 50 carry 2500.
        if (gold == 3000) Assert.Equal(2500f, made.Sum(c => c.value));
        // With 20 coins the gap is 0.0175 s and the last leaves at 19 x 0.0175 = 0.3325 s, so the
        // limit itself is not reached.
        Assert.All(made, c => Assert.True(c.delay < 0.35f));
        Assert.All(made, c => Assert.NotEqual(Vector3.Zero, c.vTargetPosition));
        // Evenly spread over the release time.
        if (coins > 1) Assert.Equal(0.35f / coins, made[1].delay - made[0].delay, 4);
        // Coins waiting their turn stay hidden; the first is out at once.
        f.Step();
        Assert.All(made.Where(c => c.delay > 0), c => Assert.False(c.m_graphic!.ActiveSelf));
        if (coins > 0) Assert.True(made[0].m_graphic!.ActiveSelf);
    }

    [Theory]
    [InlineData(120, 120)]
    [InlineData(3000, 2500)]
    public void Gold_comes_in_as_the_coins_land_one_at_a_time_with_the_coin_sound(int paid, int credited)
    {
        using var f = WithGold(0);
        // Sounds from setting up are dropped, so that the counts below belong to the coins.
        f.Game.Host.Audio.Clear();
        Gold.Take(new Vector3(0, -5, 0), paid);
        var rises = new List<int>();
        int last = 0;
        // Ends when no coin is left, or after 120 frames (2 s), so that a coin that never lands
        // fails the test instead of hanging it.
        for (int frame = 0; frame < 120 && Coins().Count > 0; frame++)
        {
            f.Step();
            int now = Gold.Get();
            if (now != last)
            {
                // The landing coin rings as it pays.
                if (rises.Count == 0) Assert.True(CoinSounds(f) > 0);
                rises.Add(now - last);
            }
            else if (rises.Count == 0) Assert.Equal(0, CoinSounds(f));
            last = now;
            // Nothing arrives before the burst (a third of a second) and the rest (0.25 s) are over.
            if (frame < 30) Assert.Equal(0, now);
        }
        Assert.Empty(Coins());
        Assert.Equal(credited, Gold.Get());
        // Coins land one by one: no frame credits more than the coins released within one frame.
        int coins = Math.Max(20, Math.Min(paid / 50 + 1, 50));
        // For 120 gold a coin leaves every 0.0175 s, about 0.95 per frame, rounded up to 1. For
        // 3000 it is every 0.007 s, about 2.4 per frame, rounded up to 3, which allows at most 150
        // gold in one frame.
        int perFrame = (int)Math.Ceiling((1 / 60.0) / (0.35 / coins));
        Assert.All(rises, r => Assert.InRange(r, 1, 50 * perFrame));
        // 120 gold needs at least 120 / 50 = 2 separate rises, and 3000 needs 3.
        Assert.True(rises.Count >= Math.Min(3, credited / 50), "the coins landed all at once");
    }

    private static int CoinSounds(MetaFixture f) => f.Game.Host.Audio.Played.Count(p => p.Clip.Contains("progress_sample"));

    [Fact]
    public void A_coin_without_a_wallet_target_ends_with_its_burst_and_credits_nothing()
    {
        using var f = WithGold(0);
        // The coin is made without Gold.Take, so vTargetPosition is left unset and it has nowhere
        // to fly to after its burst.
        var coin = MainUI.Create(0, 0, 0, Gold.COIN_TEMPLATE)!.GetComponent<TakeItem>()!;
        coin.value = 50;
        f.Seconds(0.5);
        Assert.False(coin.GameObject.IsAlive);
        Assert.Equal(0, Gold.Get());
    }

    [Fact]
    public void A_meta_coin_lands_without_paying()
    {
        using var f = WithGold(0);
        var coin = MainUI.Create(0, 0, 0, Gold.COIN_TEMPLATE)!.GetComponent<TakeItem>()!;
        coin.value = 50;
        coin.nProperty = PROPERTY.META;
        // This coin does have the wallet as its target, so only its META property can be what
        // keeps the gold back.
        coin.vTargetPosition = Wallet.GetPosition();
        f.Seconds(1.5);
        Assert.False(coin.GameObject.IsAlive);
        Assert.Equal(0, Gold.Get());
    }

    [Fact]
    public void Without_a_wallet_the_payment_is_credited_at_once()
    {
        using var f = WithGold(0);
        EngineObject.Destroy(Wallet.This!.GameObject);
        // The step completes the removal, so that Take finds no wallet.
        f.Step();
        Gold.Take(Vector3.Zero, 120);
        Assert.Equal(120, Gold.Get());
        f.Seconds(2);
        // Two seconds would be enough for coins to land, so an unchanged balance shows that the
        // amount is not paid a second time.
        Assert.Equal(120, Gold.Get());
    }

    /// <summary>
    /// The first row lifts a stored -5 to 0 although nothing is added. In the second, the sum would
    /// pass int.MaxValue by 40 and stops at the limit.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    public void A_balance_that_cannot_be_stored_is_clamped_and_logged(int stored, int added, int expected)
    {
        using var f = new MetaFixture();
        Preferences.SetInt("Gold", stored);
        // Cleared just before the call, so that the warning found below comes from Gold.In.
        f.Game.Host.LogSink.Clear();
        Gold.In(added);
        Assert.Equal(expected, Gold.Get());
        Assert.Contains(f.Game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Gold:"));
    }

    [Fact]
    public void The_older_interface_refreshes_its_own_text_and_never_runs_into_debt()
    {
        using var f = WithGold(30);
        var text = GameObject.CreateUI("uiGold", MainUI.Canvas!.Transform);
        text.AddComponent<BrickDuel.Platform.UI.Text>();
        var ui = text.AddComponent<uiGold>();
        // A step lets uiGold find the Text on its own object before the amount changes.
        f.Step();
        Finance.ON(20);
        Assert.Equal("50", ui.m_text!.Value);
        // 50 - 80 would be -30; the amount stops at 0 instead of being refused as Gold.Out does.
        Finance.ON(-80);
        Assert.Equal(0, Finance.Get());
        Assert.Equal("0", ui.m_text.Value);
    }

    [Fact]
    public void An_item_count_is_written_only_when_it_changes_and_never_goes_below_zero()
    {
        using var f = WithGold(0);
        var item = new GameObject("Item").AddComponent<ItemStaticBase>();
        item.nItem = ITEM.MAGNETIC;
        const string key = "Item.MAGNETIC.Count";
        Assert.Equal(0, item.Count());
        item.In(0);
        item.Out(1);
        // A missing key tells "not written" apart from "written as 0": adding nothing and taking
        // from an empty stock both leave the preferences alone.
        Assert.False(Preferences.HasKey(key));
        item.In(2);
        Assert.Equal(2, Preferences.GetInt(key));
        // Taking 3 from 2 is refused as a whole; it does not take the 2 that are there.
        item.Out(3);
        Assert.Equal(2, item.Count());
        item.Out(2);
        Assert.Equal(0, item.Count());
        Assert.Equal("(MAGNETIC)", item.ToString().Trim());
    }

    [Fact]
    public void The_catalogue_finds_definitions_and_a_booster_is_chosen_once()
    {
        using var f = WithGold(0);
        // The shop is opened first so that the item definitions exist when FindBase looks for
        // them.
        ViewShop.ON();
        f.Step(2);
        var speed = ItemAssembleBase.FindBase(ITEM.SPEED_UP);
        Assert.NotNull(speed);
        Assert.Null(ItemAssembleBase.FindBase(ITEM.NOTHING));
        Assert.Equal(0, ItemAssembleBase.GetItemCount(ITEM.NOTHING));
        Assert.Equal(speed!.GetUnlockLevel(), ItemAssembleBase.GetUnlockLevel(ITEM.SPEED_UP));

        // The selection is static, so it is emptied before and after use to keep it from leaking
        // between tests.
        Booster.Clear();
        Booster.Select(speed);
        Booster.Select(speed);
        // Neither choosing the same item twice nor choosing null adds an entry, which leaves
        // exactly one.
        Booster.Select(null);
        Assert.Single(Booster.Boosters);
        Assert.True(Booster.Is(ITEM.SPEED_UP));
        Assert.False(Booster.Is(ITEM.CLONE));
        // Nothing is playing, so no item can be applied.
        Assert.False(ItemBase.ON(speed));
        Booster.Clear();
    }
}
