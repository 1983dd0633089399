/*
 * Checks when the weekly reward is offered and what claiming it does, against the wall clock of a
 * running game. The number of claimed steps is kept in the preference "Weekly.Reward.Daily" and
 * the date of the last claim is written through RewardDates under "Weekly.Reward". Tests either
 * claim through the view or seed those two values directly, then ask IsAllowReward or open the
 * view.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Metagame;

public class WeeklyRewardTests
{
    /// <summary>
    /// stageIndex counts from zero, so stage 3 is set as index 2. The caller owns the returned game
    /// and disposes it.
    /// </summary>
    private static Tests.TestSupport.GameFixture AtStage(int stageNumber)
    {
        var game = RewardFixture.Running();
        GameBehaviour.stageIndex = stageNumber - 1;
        return game;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_weekly_reward_is_offered_from_stage_3(int stage, bool offered)
    {
        using var game = AtStage(stage);
        Assert.Equal(offered, WeeklyReward.IsAllowReward());
    }

    [Fact]
    public void One_step_a_calendar_day_paid_as_coins_then_the_next_day_the_next_step()
    {
        using var game = AtStage(3);
        WeeklyReward.ON();
        game.Step(2);
        var view = WeeklyReward.This!;
        Assert.Equal(1, view.m_daily!.nDaily);
        view.Claim();
        game.Host.StepSeconds(2.5);
        Assert.Equal(50, Gold.Get());
        Assert.Equal(1, Preferences.GetInt("Weekly.Reward.Daily"));
        Assert.False(WeeklyReward.Is());

        // Later the same day: nothing; just after midnight: the second step.
        game.Host.WallClock.Set(WallTime.Now.Date.AddHours(23).AddMinutes(59));
        Assert.False(WeeklyReward.IsAllowReward());
        // Just 61 seconds after the previous setting but on a new date, so hours elapsed cannot be
        // what makes the step due.
        game.Host.WallClock.Set(WallTime.Now.Date.AddDays(1).AddSeconds(1));
        Assert.True(WeeklyReward.IsAllowReward());
        WeeklyReward.ON();
        game.Step(2);
        Assert.Equal(2, WeeklyReward.This!.m_daily!.nDaily);
        Assert.True(WeeklyReward.This.Dailies[0].IsChecked());
        Assert.False(WeeklyReward.This.Dailies[1].IsChecked());
    }

    [Theory]
    [InlineData(3, 365, true)]   // the same day of the year a year later is a new day
    [InlineData(3, 0, false)]
    [InlineData(7, 1, false)]    // after the seventh step, never again
    [InlineData(7, 400, false)]
    public void Whether_a_step_is_due_compares_calendar_dates_and_stops_after_seven(int claimed, int daysLater, bool due)
    {
        using var game = AtStage(5);
        Preferences.SetInt("Weekly.Reward.Daily", claimed);
        var now = WallTime.Now;
        // Backdates the claim instead of moving the clock, so daysLater is the gap between the
        // claim and now.
        RewardDates.Write("Weekly.Reward", now.AddDays(-daysLater));
        Assert.Equal(due, WeeklyReward.IsAllowReward());
    }

    [Fact]
    public void A_claim_of_an_already_claimed_step_only_closes_the_view()
    {
        using var game = AtStage(3);
        Preferences.SetInt("Weekly.Reward.Daily", 1);
        RewardDates.Write("Weekly.Reward", WallTime.Now.AddDays(-1));
        WeeklyReward.ON();
        game.Step(2);
        var view = WeeklyReward.This!;
        // One step is claimed already, so the view offers step 2. Marking it checked first makes
        // Claim meet a taken step: the count stays 1 and no coins come.
        view.m_daily!.Check();
        view.Claim();
        game.Step();
        Assert.False(WeeklyReward.Is());
        Assert.Equal(1, Preferences.GetInt("Weekly.Reward.Daily"));
        game.Host.StepSeconds(2);
        Assert.Equal(0, Gold.Get());
    }
}
