using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The start-up check, made once by the application's start-up: offers the offline reward for
/// time away, or else the weekly reward, then goes. It waits for the main screen and its wallet,
/// so that its view opens over the menu and its coins have somewhere to land.
/// </summary>
public class RewardInitialize : FrameworkBehaviour
{
    public const string TEMPLATE = "RewardInitialize";

    protected override void Update()
    {
        if (ViewMain.This == null || Wallet.This == null) return;
        Check();
        Destroy(GameObject);
        Enabled = false;
    }

    public static void Check()
    {
        Log.Warning("RewardInitialize");
        if (RewardDates.TryRead(OfflineReward.KEY, out _))
        {
            int gold = OfflineReward.Earned(RewardDates.SecondsSince(OfflineReward.KEY));
            if (gold > OfflineReward.MIN) OfflineReward.ON(Math.Min(gold, OfflineReward.MAX));
            else if (WeeklyReward.IsAllowReward()) WeeklyReward.ON();
            return;
        }
        OfflineReward.Refresh();
        WeeklyReward.Refresh();
    }
}
