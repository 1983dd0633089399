/*
 * Offers one gold step per calendar day, with progress kept in two stored values: the count of
 * claimed steps and the date of the last claim. IsAllowReward reads both to decide whether a step
 * is due. Start marks the steps already taken and picks the next one, which Claim pays out,
 * records and checks off. Awake must fill Dailies before Start walks it.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The weekly reward ("WeeklyReward"): seven steps, one claimed on each new calendar day from
/// stage 3 on, never more than seven.
/// </summary>
public class WeeklyReward : SingleViewBehaviour<WeeklyReward>
{
    public const string TEMPLATE = "WeeklyReward";
    public const string KEY = "Weekly.Reward";
    public const string DAILY_KEY = "Weekly.Reward.Daily";
    public const int STEPS = 7;
    public const int FIRST_STAGE = 3;

    public readonly List<WeeklyRewardDaily> Dailies = [];
    public GameObject? m_buttonClaim;
    public WeeklyRewardDaily? m_daily;

    protected override void Awake()
    {
        base.Awake();
        Dailies.AddRange(GetComponentsInChildren<WeeklyRewardDaily>(true));
    }

    protected override void Start()
    {
        // When nothing is due m_daily stays null, and Claim then only closes the view.
        if (!IsAllowReward()) return;
        int claimed = Preferences.GetInt(DAILY_KEY);
        for (int i = 0; i < Dailies.Count; i++)
        {
            var day = Dailies[i];
            // With 2 claimed, days 1 and 2 are checked and day 3 becomes m_daily, which relies on
            // Dailies running in ascending nDaily order.
            if (day.nDaily <= claimed)
            {
                day.Check();
                continue;
            }
            m_daily = day;
            day.Reach();
            break;
        }
    }

    /// <summary>Opens the view unless it is open.</summary>
    public static void ON() => Open(TEMPLATE);

    public static void funcON(object? wParam, object? lParam) => ON();

    /// <summary>Backing out leaves the day's reward unclaimed, to be offered again.</summary>
    public override bool OnClickBackButton() => Release();

    public static void Refresh() => RewardDates.WriteNow(KEY);

    /// <summary>Whether a step can be claimed today.</summary>
    public static bool IsAllowReward()
    {
        if (GameBehaviour.GetCombineLevelNumber() < FIRST_STAGE) return false;
        int claimed = Preferences.GetInt(DAILY_KEY);
        if (claimed <= 0) return true;
        if (RewardDates.TryRead(KEY, out var last))
            return WallTime.Now.Date != last.Date && claimed < STEPS;
        // Without a readable date, today is stored and the claim refused, so the wait ends when
        // the date changes.
        Refresh();
        return false;
    }

    public void Claim()
    {
        // Once the day's check mark is active, another press closes the view instead of paying
        // again.
        if (m_daily == null || m_daily.IsChecked())
        {
            Release();
            return;
        }
        var from = m_buttonClaim != null ? m_buttonClaim.Transform.Position : Transform.Position;
        Gold.Take(from, m_daily.nGold);
        MessageQueue.ON(funcClose, 2f, 0);
        Refresh();
        Preferences.SetInt(DAILY_KEY, Preferences.GetInt(DAILY_KEY) + 1);
        m_daily.Check();
    }

    public void funcClose(object? wParam, object? lParam)
    {
        if (GameObject.IsAlive) Release();
    }
}
