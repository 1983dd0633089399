/*
 * Checks the gold offered for time away and the daily reward that can follow it. Both count from
 * dates kept in the preferences; RewardInitialize.Check reads them, opens a view if something is
 * due, and starts the clock anew where a date is missing, unreadable or in the future. The tests
 * therefore write a date or move the wall clock first, then call Check and step a frame before
 * they look for a view. Payment and the next view come with a delay, which is why the tests step
 * through seconds after a press.
 */
using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Metagame;

public class OfflineRewardTests
{
    /// <summary>
    /// One gold accrues per 20 seconds. 199 seconds give 9, which is too little to offer, and 200
    /// give 10; a day would give 4320 and is cut to 500.
    /// </summary>
    [Theory]
    [InlineData(199, 0)]
    [InlineData(200, 10)]
    [InlineData(86400, 500)]
    public void Time_away_is_offered_from_more_than_9_gold_up_to_500(int away, int offered)
    {
        using var game = RewardFixture.Running();
        RewardDates.Write("OfflineTime", WallTime.Now.AddSeconds(-away));
        RewardInitialize.Check();
        game.Step();
        Assert.Equal(offered > 0, OfflineReward.Is());
        if (offered == 0) return;
        Assert.Equal(offered, OfflineReward.This!.nValue);
        Assert.Equal(offered.ToString(CultureInfo.InvariantCulture), OfflineReward.This.m_value!.GetValue());
        // Showing it counts the time away from now.
        Assert.True(StoredDate.TryRead(Preferences.GetString("OfflineTime"), out var seen));
        Assert.True(Math.Abs((WallTime.Now - seen).TotalSeconds) < 1);
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 1000)]
    public void A_day_later_the_game_offers_500_gold_paid_as_coins_or_twice_that_with_the_second_button(bool twice, int paid)
    {
        // Both runs share these preferences, which stand in for one profile across a restart.
        var prefs = new MemoryPreferences();
        // The first run finds no stored date, so it offers nothing, but it leaves one behind for
        // the second run to count from.
        using (var first = RewardFixture.Run(prefs, RewardFixture.Start))
            Assert.False(OfflineReward.Is());
        Assert.True(StoredDate.TryRead(prefs.GetString("OfflineTime"), out var quit));

        using var game = RewardFixture.Run(prefs, quit.AddDays(1));
        var view = OfflineReward.This!;
        Assert.Equal(500, view.nValue);
        if (twice) view.Ad();
        else view.Pick();
        // The press itself adds no gold yet; the amount arrives while the coins run, within the
        // 2.5 seconds below.
        Assert.Equal(0, Gold.Get());
        // A second press pays nothing more.
        view.Pick();
        game.Host.StepSeconds(2.5);
        Assert.Equal(paid, Gold.Get());
        Assert.False(OfflineReward.Is());
        // Stage 1: no weekly reward follows.
        Assert.False(WeeklyReward.Is());
    }

    [Fact]
    public void From_stage_3_the_daily_reward_follows_the_offline_reward_a_second_after_it_is_taken()
    {
        using var game = RewardFixture.Running();
        // Index 4 is stage 5, past the stage from which the daily reward is given.
        GameBehaviour.stageIndex = 4;
        RewardDates.Write("OfflineTime", WallTime.Now.AddHours(-1));
        RewardInitialize.Check();
        game.Step();
        // An hour is 3600 seconds, and 3600 / 20 = 180.
        Assert.Equal(180, OfflineReward.This!.nValue);
        Assert.False(WeeklyReward.Is());
        OfflineReward.This.Pick();
        // The view must still be up at 0.9 seconds and replaced at 1.1, which brackets the
        // one-second wait.
        game.Host.StepSeconds(0.9);
        Assert.True(OfflineReward.Is());
        Assert.False(WeeklyReward.Is());
        game.Host.StepSeconds(0.2);
        Assert.False(OfflineReward.Is());
        Assert.True(WeeklyReward.Is());
    }

    [Fact]
    public void A_first_run_and_an_unreadable_date_both_start_the_clocks_with_no_reward()
    {
        using var game = RewardFixture.Running();
        // One date is made unreadable and the other is missing. Only the unreadable one may warn,
        // hence the single warning expected at the end.
        Preferences.SetString("OfflineTime", "sometime");
        Preferences.DeleteKey("Weekly.Reward");
        game.Host.LogSink.Clear();
        RewardInitialize.Check();
        game.Step();
        Assert.False(OfflineReward.Is());
        Assert.True(RewardDates.TryRead("OfflineTime", out var offline));
        Assert.True(RewardDates.TryRead("Weekly.Reward", out var weekly));
        Assert.Equal(WallTime.Now.Date, offline.Date);
        // Both clocks are started with the same time.
        Assert.Equal(offline, weekly);
        Assert.Single(game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be read"));
    }

    [Fact]
    public void A_clock_set_back_behind_the_last_visit_pays_nothing_and_counts_from_now()
    {
        using var game = RewardFixture.Running();
        RewardDates.Write("OfflineTime", WallTime.Now.AddDays(3));
        RewardInitialize.Check();
        game.Step();
        Assert.False(OfflineReward.Is());
        Assert.Equal(0, Gold.Get());
        // Negative time away gives zero gold, so a clock set back cannot lead to a debt.
        Assert.Equal(0, OfflineReward.GoldPerSecond(-50));
        Assert.True(RewardDates.SecondsSince("OfflineTime") < 1);
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("ja-JP", "ar-SA")]
    public void A_claim_stored_under_one_culture_is_still_today_under_another_and_tomorrow_is_due(string writtenUnder, string readUnder)
    {
        // The culture is restored in the finally block, because it would otherwise carry over into
        // whatever runs next on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var game = RewardFixture.Running();
            GameBehaviour.stageIndex = 4;
            Preferences.SetInt("Weekly.Reward.Daily", 1);
            CultureInfo.CurrentCulture = new CultureInfo(writtenUnder);
            WeeklyReward.Refresh();
            // The pairs differ in the order of day and month or in the calendar, so a date stored
            // in the writer's own format would be misread or rejected here.
            CultureInfo.CurrentCulture = new CultureInfo(readUnder);
            game.Host.LogSink.Clear();
            Assert.False(WeeklyReward.IsAllowReward());
            // Midnight is enough: the reward falls due with the new calendar day, not 24 hours
            // after the claim.
            game.Host.WallClock.Set(WallTime.Now.Date.AddDays(1));
            Assert.True(WeeklyReward.IsAllowReward());
            Assert.DoesNotContain(game.Host.LogSink.Lines, l => l.Level == LogLevel.Warning);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
