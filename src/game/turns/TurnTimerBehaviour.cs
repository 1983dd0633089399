using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// Counts the turn holder's seconds down: drains the bar, blinks and counts the last seconds,
/// raises the hurry-up alert once and hands the turn on when the time is up.
/// </summary>
public class TurnTimerBehaviour : Behaviour
{
    public const float HURRY_SECONDS = 6f;
    public const float BLINK_RATE = 3f;

    public FillAmountBehaviour? m_fillamountbehaviour;
    public Text? m_countdown;
    public Image? m_color;
    public Color m_defaultColor;
    public bool allowHurryup;
    public float fTime = 10f;

    private int m_shownSeconds = -1;
    private bool isDefaultColor;

    protected override void Awake()
    {
        FillAmount();
        DefaultColor();
        Enabled = false;
    }

    protected override void Start() => DefaultColor();

    // The scene may hand over the blink image after creation; its colour is taken once it is there.
    private void DefaultColor()
    {
        if (isDefaultColor || m_color == null) return;
        m_defaultColor = m_color.Color;
        isDefaultColor = true;
    }

    protected override void OnEnable()
    {
        // The tutorial keeps its bar full: its timer never runs.
        if (TutorialStageBehaviour.Tutorial != null && m_fillamountbehaviour != null) m_fillamountbehaviour.Set(1f);
    }

    public void ON() => Enable(true);

    public void OFF()
    {
        Enable(false);
        HideCountdown();
    }

    public void ON(float seconds)
    {
        if (seconds > 0) fTime += seconds;
    }

    /// <summary>A full turn's time again, the blink colour back and the hurry-up alert allowed.</summary>
    public void Charge()
    {
        var stage = GenericStageBehaviour.Generic;
        if (stage != null) fTime = stage.m_TurnTime;
        DefaultColor();
        if (m_color != null) m_color.Color = m_defaultColor;
        allowHurryup = true;
    }

    /// <summary>Empties the bar.</summary>
    public void Reset()
    {
        var bar = FillAmount();
        if (bar != null) bar.Set(0f);
    }

    public FillAmountBehaviour? FillAmount()
    {
        m_fillamountbehaviour ??= GetComponentInChildren<FillAmountBehaviour>(true);
        return m_fillamountbehaviour;
    }

    public void Enable(bool flag) => Enabled = flag;

    protected override void Update()
    {
        var stage = GenericStageBehaviour.Generic;
        var bar = m_fillamountbehaviour;
        if (TutorialStageBehaviour.Tutorial != null || bar == null || stage == null || !stage.IsPlay() || !UserInterface.active) return;

        fTime -= GameTime.DeltaTime;
        float turnTime = stage.m_TurnTime;
        bar.Set(turnTime == 0f ? 0f : fTime / turnTime);

        if (fTime <= 0f)
        {
            var turns = TurnController.This;
            if (turns != null) turns.NextTurn(null, true);
            OFF();
        }

        if (m_countdown == null) return;
        if (!(fTime > 0f && fTime < HURRY_SECONDS))
        {
            HideCountdown();
            return;
        }
        if (allowHurryup)
        {
            HurryupBehaviour.ON();
            allowHurryup = false;
        }
        if (m_color != null)
        {
            float k = GameTime.Time * BLINK_RATE % 2f;
            m_color.Color = k < 1f ? Color.White : m_defaultColor;
        }
        // The label changes once a second; hiding it forgets the shown second, so it comes back on.
        int seconds = (int)fTime;
        if (seconds == m_shownSeconds) return;
        m_shownSeconds = seconds;
        m_countdown.Value = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LibraryBase.Active(m_countdown.GameObject);
    }

    private void HideCountdown()
    {
        if (m_countdown == null) return;
        LibraryBase.Inactive(m_countdown.GameObject);
        m_shownSeconds = -1;
    }
}
