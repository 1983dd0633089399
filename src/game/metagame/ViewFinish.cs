/*
 * Keeps one popup registered in a static field: ON creates it only while none is there, Awake
 * registers it and stops the clock, and OnDestroy undoes both, so time resumes on destruction, not
 * on hiding.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The finish popup ("Finish"): the level's play time and its reward. Game time stands still
/// while it exists.
/// </summary>
public class ViewFinish : PopupBehaviour
{
    public const string TEMPLATE = "Finish";

    public static ViewFinish? This;

    public TextBehaviour? m_time;
    public TextBehaviour? m_reward;

    private bool isFirstEnabled;

    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewFinish? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        CTime.Set(0f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling the popup again keeps the time written the first time.
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        var stage = StageBehaviourBase.Base;
        // With no stage the label gets 0 seconds, "00:00".
        m_time?.Set(ViewPlay.FormatTime(stage == null ? 0f : stage.GetTime()));
    }

    protected override void OnDestroy()
    {
        CTime.Set(1f);
        // A popup that is no longer the registered one leaves the newer registration alone.
        if (ReferenceEquals(This, this)) This = null;
    }
}
