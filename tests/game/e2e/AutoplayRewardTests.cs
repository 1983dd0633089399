using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.Metagame;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>An unattended run is not held on the main screen by the rewards offered at start-up.</summary>
public class AutoplayRewardTests
{
    [Fact]
    public void A_return_a_day_later_takes_the_offline_and_daily_rewards_and_goes_on_to_play()
    {
        var prefs = new MemoryPreferences();
        using (RewardFixture.Run(prefs, RewardFixture.Start)) { }
        Assert.True(StoredDate.TryRead(prefs.GetString("OfflineTime"), out var quit));
        prefs.SetInt("StageIndex", 4);

        using var game = RewardFixture.Run(prefs, quit.AddDays(1));
        Assert.True(OfflineReward.Is());
        game.Autoplay();

        Assert.True(game.Host.StepUntil(() => GenericStageBehaviour.Generic != null, 30), "the rewards held the run on the main screen");
        Assert.False(OfflineReward.Is());
        Assert.False(WeeklyReward.Is());
        // 500 for the day away, then the first daily step, all of it credited coin by coin.
        Assert.True(Gold.Get() > 500, $"gold is {Gold.Get()}");
    }
}
