using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The wheel's button on the main screen: the time to the next free spin, then "SPIN!" with an
/// attention animation. A click always opens the wheel, ready or not.
/// </summary>
public class ButtonRoulette : ButtonBehaviour
{
    public const string READY = "SPIN!";

    public static ButtonRoulette? This;

    public TextBehaviour? m_text;
    public Behaviour? m_animation;

    // The countdown stops once the free spin is ready; the button stays clickable.
    private bool isReady;
    private int m_shown = -1;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void Start()
    {
        if (!RewardDates.Is(RouletteReward.KEY)) WriteFirstSpin();
    }

    protected override void OnEnable() => Restart();

    /// <summary>Counts again from the last free spin, without the animation.</summary>
    public void Restart()
    {
        isReady = false;
        m_shown = -1;
        if (m_animation != null) m_animation.Enabled = false;
    }

    /// <summary>The first spin is free at once.</summary>
    public static void WriteFirstSpin() =>
        RewardDates.Write(RouletteReward.KEY, BrickDuel.Platform.Time.WallTime.Now.AddSeconds(-RouletteReward.INTERVAL));

    protected override void Update()
    {
        if (isReady) return;
        int r = (int)RouletteReward.INTERVAL - (int)Math.Floor(RewardDates.SecondsSince(RouletteReward.KEY));
        if (r <= 0)
        {
            isReady = true;
            m_text?.Set(READY);
            if (m_animation != null) m_animation.Enabled = true;
            return;
        }
        if (r == m_shown) return;
        m_shown = r;
        m_text?.Set(HeartTime.Clock(r));
    }

    public bool IsReady() => isReady;

    public override bool ONCLICK()
    {
        RouletteReward.ON();
        return true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
