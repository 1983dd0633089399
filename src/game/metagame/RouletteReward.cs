using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The wheel ("RouletteReward"): one free spin every 300 s, more with the extra-spin button. A
/// spin starts at a random angle and slows to a stop over 2 s with slowing ticks; the wedge under
/// the pin pays its gold, or the challenge wedge starts a challenge level. The component runs only
/// while the wheel turns.
/// </summary>
public class RouletteReward : ViewBehaviour
{
    public const string TEMPLATE = "RouletteReward";
    public const string KEY = "Roulette.Time";
    public const float INTERVAL = 300f;

    // Progress falls from 1 to 0 at this rate: a spin lasts 2 s.
    private const float Slowing = 0.5f;
    private const float TickSpacing = 0.15f;

    public static RouletteReward? This;

    public Vector3 vRotation;
    public Transform? roulette;
    public float fLerp;
    public float fPow = 2f;
    public readonly List<RouletteRewardSection> Sections = [];
    public Transform? m_pin;
    public bool isComplete;
    public GameObject? m_roll;
    public GameObject? m_ad;
    public float soundDelay;

    /// <summary>The wedge the last spin stopped on.</summary>
    public RouletteRewardSection? m_result;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        Sections.AddRange(GetComponentsInChildren<RouletteRewardSection>(true));
        bool free = IsAllowRoulette();
        if (m_roll != null) m_roll.SetActive(free);
        if (m_ad != null) m_ad.SetActive(!free);
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    public static void ON() => MainUI.Create(TEMPLATE);

    public static bool Is() => This != null;

    /// <summary>At least 300 whole seconds since the last free spin; a wheel never spun has one ready.</summary>
    public static bool IsAllowRoulette()
    {
        if (!RewardDates.Is(KEY) || !RewardDates.TryRead(KEY, out _)) ButtonRoulette.WriteFirstSpin();
        return Math.Floor(RewardDates.SecondsSince(KEY)) >= INTERVAL;
    }

    public bool IsTurning() => fLerp > 0f;

    /// <summary>A turning wheel is not left: its prize is found only when it stops.</summary>
    public override bool OnClickBackButton() => IsTurning() || Release();

    public void Uncomplete() => isComplete = false;

    /// <summary>The free-spin button: spends the free spin when there is one, and spins.</summary>
    public void Roll()
    {
        if (!UserInterface.active || IsTurning() || isComplete) return;
        if (IsAllowRoulette())
        {
            RewardDates.WriteNow(KEY);
            ButtonRoulette.This?.Restart();
            if (m_roll != null) m_roll.SetActive(false);
            if (m_ad != null) m_ad.SetActive(true);
        }
        if (roulette != null) roulette.LocalEulerAngles = new Vector3(0, 0, LibraryBase.Random(0f, 360f));
        m_result = null;
        fLerp = 1f;
        soundDelay = 0f;
        Enabled = true;
    }

    /// <summary>The extra-spin button: one more spin once the wheel has stopped.</summary>
    public void Extra()
    {
        if (IsTurning()) return;
        Uncomplete();
        Roll();
    }

    protected override void Update()
    {
        if (fLerp <= 0f) return;
        float dt = GameTime.DeltaTime;
        float speed = MathF.Sin(MathF.Pow(fLerp, fPow) * MathF.PI / 2f);
        if (roulette != null) roulette.LocalEulerAngles += vRotation * dt * speed;
        fLerp -= dt * Slowing;
        if (soundDelay <= 0f)
        {
            Tick();
            soundDelay = (1f - fLerp) * TickSpacing;
        }
        else
        {
            soundDelay -= dt;
        }
        if (fLerp > 0f) return;
        fLerp = 0f;
        Stop();
    }

    private static void Tick()
    {
        if (SoundControllerBase.Coin != null) SoundControllerBase.Coin.ON(0f);
        else Sound.Coin();
    }

    private void Stop()
    {
        m_result = Under();
        if (m_result != null)
        {
            if (m_result.IsChallenge()) MessageQueue.ON(funcChallenge, 1f, 0);
            else Gold.Take(m_result.Transform.Position, m_result.nGold);
            m_result.Play();
        }
        isComplete = true;
        Enabled = false;
    }

    /// <summary>The wedge under the pin, found by the interface's own hit test at the pin's point.</summary>
    public RouletteRewardSection? Under()
    {
        if (m_pin == null) return null;
        var canvas = m_pin.GameObject.GetComponentInParent<BrickDuel.Platform.UI.Canvas>();
        if (canvas == null) return null;
        var hit = CanvasBehaviour.Pick(canvas.WorldToScreen(m_pin.Position));
        return hit?.GetComponentInParent<RouletteRewardSection>();
    }

    public void funcChallenge(object? wParam, object? lParam)
    {
        GameBehaviour.ChallengeLoad(-1);
        MessageQueue.ON(funcClose, 0.5f, 0);
    }

    public void funcClose(object? wParam, object? lParam)
    {
        if (GameObject.IsAlive) Release();
    }
}
