using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The offline reward ("OfflineReward"): 0.05 gold for every second away, offered from more than
/// 9 gold and paid up to 500, or twice that with the second button.
/// </summary>
public class OfflineReward : ViewBehaviour
{
    public const string TEMPLATE = "OfflineReward";
    public const string KEY = "OfflineTime";

    public const float RATE = 0.05f;
    public const int MIN = 9, MAX = 500;

    public static OfflineReward? This;

    public TextBehaviour? m_value;
    public GameObject? m_buttonPick;
    public GameObject? m_buttonAd;
    public int nValue;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens a new offline view with the amount, and counts the time away from now.</summary>
    public static void ON(int gold)
    {
        var view = MainUI.Create(TEMPLATE)?.GetComponent<OfflineReward>();
        if (view == null) return;
        view.nValue = gold;
        view.m_value?.Set(gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Refresh();
    }

    public static bool Is() => This != null;

    public static void Refresh() => RewardDates.WriteNow(KEY);

    /// <summary>Whole gold for the seconds away, at most 500.</summary>
    public static int GoldPerSecond(double seconds) => Math.Min(Earned(seconds), MAX);

    internal static int Earned(double seconds)
    {
        if (!(seconds > 0)) return 0;
        float gold = MathF.Floor((float)seconds * RATE);
        return gold >= int.MaxValue ? int.MaxValue : (int)gold;
    }

    public void Pick() => Pay(nValue);

    /// <summary>Backing out takes the plain amount rather than throwing the time away.</summary>
    public override bool OnClickBackButton()
    {
        if (nValue > 0) Pick();
        return true;
    }

    public void Ad() => Pay(nValue * 2);

    private void Pay(int gold)
    {
        var from = m_buttonPick != null ? m_buttonPick.Transform.Position : Transform.Position;
        Gold.Take(from, gold);
        nValue = 0;
        Refresh();
        MessageQueue.ON(funcClose, 1f, 0);
        if (WeeklyReward.IsAllowReward()) MessageQueue.ON(WeeklyReward.funcON, 1f, 0);
    }

    public void funcClose(object? wParam, object? lParam)
    {
        if (GameObject.IsAlive) Release();
    }
}
