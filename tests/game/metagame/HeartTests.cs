/*
 * Checks hearts against a wall clock that the tests set by hand: one heart per 300 seconds, the
 * countdown to the next, buying for gold and the free grant. Waiting time is measured from an
 * anchor that the controller holds in whole seconds and that is also kept in the "Heart.Time"
 * preference. A test moves the clock relative to that anchor and then steps frames, because the
 * hearts that are due are handed out frame by frame. The fixture has to be built first, since the
 * controller is reached through a static.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

public class HeartTests
{
    private static HeartController Controller => HeartController.This!;

    // The wall clock at a whole second after the anchor, so that frames do not tip it into the next one.
    private static void AtSecondsAfterAnchor(MetaFixture f, long seconds) =>
        f.Game.Host.WallClock.Set(new DateTime((Controller.nTicks + seconds) * TimeSpan.TicksPerSecond));

    /// <summary>
    /// Floors the remaining seconds and holds them at zero or above before formatting, so 200.9
    /// seconds reads "03:20".
    /// </summary>
    private static string Countdown() => HeartTime.Clock(Math.Max(0, (int)MathF.Floor(Heart.GetTime())));

    /// <summary>
    /// The limit is exclusive: at exactly 300 seconds nothing is due, at 301 one heart is.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    public void The_first_heart_comes_once_more_than_300_seconds_have_passed(long seconds, int hearts)
    {
        using var f = new MetaFixture();
        Assert.Equal(HeartController.Now().ToString(System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString("Heart.Time"));
        AtSecondsAfterAnchor(f, seconds);
        f.Step(3);
        Assert.Equal(hearts, Heart.Get());
    }

    [Fact]
    public void After_1000_seconds_away_three_hearts_arrive_in_three_frames_and_the_countdown_keeps_the_remainder()
    {
        using var f = new MetaFixture();
        // Taken before any frame runs, because handing out hearts moves the anchor.
        long anchor = Controller.nTicks;
        AtSecondsAfterAnchor(f, 1000);
        var seen = new List<int>();
        // One heart arrives per frame, so the fourth frame is there to show that the payout stops
        // at three.
        for (int i = 0; i < 4; i++)
        {
            f.Step();
            seen.Add(Heart.Get());
        }
        Assert.Equal([1, 2, 3, 3], seen);
        // 1000 seconds hold three full periods, so the anchor moves by 900 and the other 100 count
        // towards the next heart: 300 - 100 = 200 seconds, or 03:20.
        Assert.Equal((anchor + 900).ToString(System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString("Heart.Time"));
        Assert.Equal("03:20", Countdown());
        var counter = HeartBehaviour.Hearts[0];
        Assert.Equal("3", counter.m_text!.GetValue());
        f.Step();
        Assert.Equal("03:20", Ui.Find("Hearts").GetComponentInChildren<HeartTime>()!.GetValue());
        f.Game.Host.WallClock.Advance(7);
        f.Step();
        Assert.Equal("03:13", Ui.Find("Hearts").GetComponentInChildren<HeartTime>()!.GetValue());
    }

    [Fact]
    public void A_clock_set_back_gives_no_hearts_takes_none_and_counts_the_next_from_the_new_time()
    {
        using var f = new MetaFixture();
        // With two hearts in hand, a count left alone can be told from one reset to zero.
        Heart.In(2);
        AtSecondsAfterAnchor(f, -3600);
        f.Step(3);
        Assert.Equal(2, Heart.Get());
        // Measured from the old anchor the wait would be 3600 + 300 seconds; one plain period
        // shows that the anchor moved back with the clock.
        Assert.InRange(Heart.GetTime(), 299f, 300f);
        Assert.Equal("05:00", Countdown());
    }

    [Fact]
    public void An_unreadable_anchor_counts_from_now_with_one_warning()
    {
        using var f = new MetaFixture();
        Preferences.SetString("Heart.Time", "next Tuesday");
        Preferences.SetInt("Heart", -4);
        // The wallet is destroyed and opened again so that the bad values are read from storage.
        // The log is cleared in between, so that the single warning must come from the second
        // opening.
        BrickDuel.Platform.Objects.EngineObject.Destroy(Wallet.This!.GameObject);
        f.Step();
        f.Game.Host.LogSink.Clear();
        Wallet.ON();
        f.Step(2);
        Assert.Equal(HeartController.Now(), Controller.nTicks);
        // The stored count of -4 comes out as zero.
        Assert.Equal(0, Heart.Get());
        Assert.Single(f.Game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("stored time"));
    }

    [Theory]
    [InlineData(99, 99, 0)]
    [InlineData(100, 0, 1)]
    public void The_buy_button_trades_100_gold_for_a_heart_and_otherwise_says_the_gold_is_short(int gold, int goldAfter, int hearts)
    {
        using var f = new MetaFixture();
        Preferences.SetInt("Gold", gold);
        ViewHeart.ON();
        f.Step(2);
        var buy = ViewHeart.This!.GetComponentInChildren<ButtonHeartBuy>()!;
        var tag = buy.GetComponent<PriceTag>()!;
        buy.Click();
        f.Step();
        Assert.Equal(goldAfter, Gold.Get());
        Assert.Equal(hearts, Heart.Get());
        Assert.Equal(hearts == 0, tag.IsRefusing());
        Assert.Equal(hearts == 0, tag.m_note!.ActiveInHierarchy);
        // Every counter follows, the wallet's and the view's.
        Assert.All(HeartBehaviour.Hearts, h => Assert.Equal(hearts.ToString(System.Globalization.CultureInfo.InvariantCulture), h.m_text!.GetValue()));
        f.Seconds(2);
        Assert.False(tag.m_note.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_on_the_counter_opens_the_heart_view_whose_free_button_grants_one()
    {
        using var f = new MetaFixture();
        f.Game.Host.Click(Ui.Centre(Ui.Find("Hearts")));
        f.Step(2);
        Assert.NotNull(ViewHeart.This);
        ViewHeart.This!.GetComponentInChildren<ButtonHeartAd>()!.Click();
        Assert.Equal(1, Heart.Get());
        // Spending is all or nothing: asking for 2 with 1 in hand takes none.
        Heart.Out(2);
        Assert.Equal(1, Heart.Get());
        Heart.Out(1);
        Assert.Equal(0, Heart.Get());
    }
}
