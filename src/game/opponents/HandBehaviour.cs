using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// An animated hand that glides to points, presses and lets go, and can carry an object along.
/// The hand's own object is where its fingertip touches; showing and hiding switch its visible
/// part (<see cref="m_hand"/>), so that the hand keeps listening while out of sight.
/// </summary>
public class HandBehaviour : Behaviour
{
    public const string STATE_IDLE = "Hand_Idle";
    public const string TRIGGER_ACTION = "Action";
    public const string TRIGGER_IDLE = "Idle";

    /// <summary>The most recently created hand of any kind.</summary>
    public static HandBehaviour? This;

    public TranslateBehaviour? m_translatebehaviour;
    public AnimatorBehaviour? m_animatorbehaviour;
    public GameObject? m_attach;
    public bool isPush;

    /// <summary>The part that is shown and hidden; the hand's own object when none is set.</summary>
    public GameObject? m_hand;

    // Made once: a call named afresh would make a new delegate every time it is posted or cancelled.
    private readonly Callback FuncDefaultCall;
    private readonly Callback FuncActionCall;

    public HandBehaviour()
    {
        FuncDefaultCall = funcDefault;
        FuncActionCall = funcAction;
    }

    protected override void Awake()
    {
        This = this;
        // The per-frame step only carries an attached object.
        Enabled = m_attach != null;
    }

    /// <summary>Readies the mover, its call records and the animator, so that the first glide and press of a stage make nothing.</summary>
    public void Prepare()
    {
        Translate().ReserveEndCallbacks(2);
        Animator();
    }

    protected override void OnEnable() => isPush = false;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
        MessageQueue.Cancel(FuncDefaultCall, null, null);
        MessageQueue.Cancel(FuncActionCall, null, null);
    }

    /// <summary>Glides to (x, y, 0) after the delay, calling back on arrival, and shows the hand.</summary>
    public void ON(float x, float y, float time, float delay, float pow, Callback? func, object? wParam, object? lParam)
    {
        var translate = Translate();
        translate.ON(x, y, 0f, time, delay, pow, END_ACTION.NOTHING);
        if (func != null) translate.SetEndCallback(func, wParam, lParam, false);
        Show(true);
    }

    public void OFF() => Show(false);

    /// <summary>Back to the resting pose, now or after the delay.</summary>
    public void Default(float delay, float speed)
    {
        if (delay > 0)
        {
            MessageQueue.ON(FuncDefaultCall, null, null, delay, 0);
            return;
        }
        Animator()?.Trigger(TRIGGER_IDLE, speed);
        isPush = false;
    }

    /// <summary>
    /// Presses. A shown hand that is already pressed stays as it is unless compelled; a hidden one
    /// appears and presses. The press starts from the resting pose and fires a frame later, so the
    /// animator sees the pose change.
    /// </summary>
    public void Push(float delay, float speed, bool compulsion)
    {
        bool act;
        if (IsActive()) act = !isPush;
        else
        {
            Show(true);
            isPush = false;
            act = true;
        }
        if (!compulsion && !act) return;
        Animator()?.Play(STATE_IDLE);
        MessageQueue.Skip(FuncActionCall, Boxed.Float(speed), null, 0f, 1);
        isPush = true;
    }

    public bool IsActive()
    {
        var shown = m_hand ?? GameObject;
        return shown != null && shown.ActiveInHierarchy;
    }

    /// <summary>Carries the object along from now on; none lets go.</summary>
    public void Attach(GameObject? attach)
    {
        m_attach = attach;
        if (attach != null) Enable(true);
    }

    public GameObject? Attach() => m_attach;

    public void Enable(bool flag)
    {
        if (Enabled != flag) Enabled = flag;
    }

    public Vector3 GetPosition() => Transform.Position;

    /// <summary>Queued glide: wParam a 2D or 3D point, lParam the boxed travel time; the hand presses first.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (lParam is not float time) return;
        Push(0f, 1f, false);
        if (wParam is Vector3 v3) ON(v3.X, v3.Y, time, 0f, 0f, null, null, null);
        else if (wParam is Vector2 v2) ON(v2.X, v2.Y, time, 0f, 0f, null, null, null);
    }

    public void funcOFF(object? wParam, object? lParam) => OFF();

    public void funcPush(object? wParam, object? lParam) => Push(0f, 1f, false);

    public void funcDefault(object? wParam, object? lParam) => Default(0f, 1f);

    // The pressed pose, a frame after the press was asked for.
    public void funcAction(object? wParam, object? lParam) => Animator()?.Trigger(TRIGGER_ACTION, wParam is float speed ? speed : 1f);

    protected override void Update()
    {
        if (m_attach == null)
        {
            m_attach = null;
            Enable(false);
            return;
        }
        m_attach.Transform.Position = Transform.Position;
    }

    public TranslateBehaviour Translate()
    {
        if (m_translatebehaviour == null) m_translatebehaviour = GetComponent<TranslateBehaviour>() ?? GameObject.AddComponent<TranslateBehaviour>();
        return m_translatebehaviour;
    }

    public AnimatorBehaviour? Animator()
    {
        if (m_animatorbehaviour != null) return m_animatorbehaviour;
        m_animatorbehaviour = GetComponentInChildren<AnimatorBehaviour>(true);
        if (m_animatorbehaviour != null) return m_animatorbehaviour;
        var animator = GetComponentInChildren<Platform.Anim.Animator>(true);
        if (animator != null) m_animatorbehaviour = animator.GameObject.AddComponent<AnimatorBehaviour>();
        return m_animatorbehaviour;
    }

    private void Show(bool flag)
    {
        var shown = m_hand ?? GameObject;
        if (shown != null && shown.ActiveSelf != flag) shown.SetActive(flag);
    }
}
