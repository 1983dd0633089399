using BrickDuel.Game.Framework;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A motion over a progress from 0 to 1 after a start delay (<see cref="DelayBehaviour.m_Delay"/>).
/// Subclasses apply the progress in <see cref="Refresh"/>. When it ends it applies its end action,
/// runs its callback once and switches itself off.
/// </summary>
public class MotionBehaviour : DelayBehaviour
{
    public float fLerp;
    public float m_Speed = 1f;
    public float fPow;
    public bool AutoStart = true;
    public bool unscaleDeltaTime;
    public END_ACTION nEndAction;
    public tagCallback callback = new();

    private (float Lerp, float Speed, float Pow, bool AutoStart, bool Unscaled, END_ACTION EndAction, Callback? Func, object? WParam, object? LParam) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (fLerp, m_Speed, fPow, AutoStart, unscaleDeltaTime, nEndAction, callback.func, callback.wParam, callback.lParam);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (fLerp, m_Speed, fPow, AutoStart, unscaleDeltaTime, nEndAction, callback.func, callback.wParam, callback.lParam) = m_template;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialize();
        if (Enabled && AutoStart) ON(-1f, -1f, -1f, END_ACTION.END);
        else Enabled = false;
    }

    /// <summary>
    /// Starts the motion: a positive transit sets the speed, a positive pow the easing, a positive
    /// delay the start delay; other values keep what is set. A transit of exactly 0 shows the end
    /// state at once, without end action or callback.
    /// </summary>
    public void ON(float transit, float pow, float delay, END_ACTION endAction)
    {
        EnsureCreated();
        if (transit == 0)
        {
            Refresh(1f);
            return;
        }
        OnStart();
        fLerp = 0;
        if (transit > 0) m_Speed = 1f / transit;
        if (pow > 0) fPow = pow;
        if (endAction != END_ACTION.END) nEndAction = endAction;
        // Switching on restores the default delay (a re-activation), so the given one comes after.
        Enabled = true;
        if (delay > 0) m_Delay = delay;
    }

    public void SetCallback(Callback? func, object? wParam, object? lParam) => callback.Set(func, wParam, lParam);

    public bool IsAction => Enabled && GameObject.ActiveInHierarchy;

    public void Cencel() => Enabled = false;

    protected override void Update()
    {
        float step = unscaleDeltaTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (m_Delay > 0)
        {
            m_Delay -= step;
            return;
        }
        fLerp += step * m_Speed;
        float value = fPow > 0 ? MathF.Pow(fLerp, fPow) : fLerp;
        Refresh(MathF.Min(value, 1f));
        if (fLerp < 1) return;

        OnEnd();
        if (nEndAction == END_ACTION.COMPONENT_DESTROY) Destroy(this);
        else if (nEndAction == END_ACTION.DESTROY) Destroy(GameObject);
        callback.Call(true);
        Enabled = false;
    }

    /// <summary>Part of the creation hook, before an automatic start.</summary>
    protected virtual void Initialize() { }

    /// <summary>Shows the motion at this progress value (0 to 1).</summary>
    protected virtual void Refresh(float value) { }

    protected virtual void OnStart() { }

    protected virtual void OnEnd() { }
}
