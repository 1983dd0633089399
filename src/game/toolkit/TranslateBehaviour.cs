using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Moves its object in a straight line to a target over a time, after a delay, eased out with
/// the power <see cref="fPow"/> (linear at 0 or less), in world, local or anchored space. It is
/// off until <see cref="ON(float, float, float, float, float, float, END_ACTION)"/>; at the end it
/// stands exactly on the target, applies its end action and runs the end callbacks once.
/// </summary>
public class TranslateBehaviour : TransformBehaviour
{
    public RectTransform? m_rectTransform;
    public Vector3 vStart;
    public Vector3 vEnd;
    public float fLerp;
    public float fSpeed = 1f;
    public float fPow = 2f;
    public float fDelay;
    public bool isAnchored;
    public bool isLocal;
    public bool allowDestroy;

    /// <summary>Raised after every step, with the zero vector.</summary>
    public Action<Vector3>? onTranslate;

    public List<tagCallback> endCallbacks = [];
    public END_ACTION nEndAction;

    // The callbacks of a finished move are run from here, so that new ones go to the next move.
    private List<tagCallback> m_endingCallbacks = [];

    // Records of calls that have run, kept for the next moves' calls.
    private readonly Stack<tagCallback> m_spareCallbacks = new();

    private (RectTransform? Rect, Vector3 Start, Vector3 End, float Lerp, float Speed, float Pow, float Delay, bool Anchored, bool Local, bool AllowDestroy, Action<Vector3>? OnTranslate, END_ACTION EndAction) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (m_rectTransform, vStart, vEnd, fLerp, fSpeed, fPow, fDelay, isAnchored, isLocal, allowDestroy, onTranslate, nEndAction);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (m_rectTransform, vStart, vEnd, fLerp, fSpeed, fPow, fDelay, isAnchored, isLocal, allowDestroy, onTranslate, nEndAction) = m_template;
        endCallbacks.Clear();
        m_endingCallbacks.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
    }

    /// <summary>
    /// Moves from where the object is to the target. A time of 0 or more sets the speed (a time
    /// of 0 arrives at the first step), a pow of 0 or more the easing; negative values keep them.
    /// </summary>
    public void ON(float x, float y, float z, float time, float delay, float pow, END_ACTION endAction)
    {
        EnsureCreated();
        vStart = GetPosition();
        vEnd = new Vector3(x, y, z);
        fLerp = 0;
        nEndAction = endAction;
        fDelay = delay;
        if (time >= 0) fSpeed = time > 0 ? 1f / time : 0f;
        if (pow >= 0) fPow = pow;
        Enabled = true;
    }

    public void ON(Vector3 target, float time, END_ACTION endAction) => ON(target.X, target.Y, target.Z, time, 0, -1, endAction);

    public void ON(Vector3 target, END_ACTION endAction) => ON(target.X, target.Y, target.Z, -1, 0, -1, endAction);

    /// <summary>Queued form: a boxed target and, optionally, a boxed time.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (wParam is not Vector3 target) return;
        float time = lParam is float t ? t : -1f;
        ON(target.X, target.Y, target.Z, time, 0, -1, nEndAction);
    }

    /// <summary>Stops where it is; the end callbacks stay for the next move.</summary>
    public void OFF() => Enabled = false;

    public void Reset() => Enabled = false;

    public bool IsAction => Enabled;

    public float GetLerpValue() => fLerp;

    public Vector3 GetEndPosition() => vEnd;

    public Vector3 GetPosition()
    {
        var t = CachedTransform;
        if (isAnchored) return Rect() is { } rt ? new Vector3(rt.AnchoredPosition, 0) : Vector3.Zero;
        return isLocal ? t.LocalPosition : t.Position;
    }

    public void SetPosition(Vector3 position)
    {
        var t = CachedTransform;
        if (isAnchored)
        {
            if (Rect() is { } rt) rt.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else if (isLocal) t.LocalPosition = position;
        else t.Position = position;
    }

    /// <summary>
    /// Adds a call for the end of the move. Unless repetition is allowed, a call already added
    /// with the same function and the very same two non-empty parameters is not added again.
    /// </summary>
    public void SetEndCallback(Callback? func, object? wParam, object? lParam, bool allowRepetition)
    {
        if (func is null) return;
        if (!allowRepetition && IsEndCallback(func, wParam, lParam)) return;
        var record = m_spareCallbacks.Count > 0 ? m_spareCallbacks.Pop() : new tagCallback();
        record.Set(func, wParam, lParam);
        endCallbacks.Add(record);
    }

    /// <summary>Keeps records for this many end-of-move calls, so that the first moves make none either.</summary>
    public void ReserveEndCallbacks(int count)
    {
        endCallbacks.EnsureCapacity(count);
        m_endingCallbacks.EnsureCapacity(count);
        while (m_spareCallbacks.Count < count) m_spareCallbacks.Push(new tagCallback());
    }

    public bool IsEndCallback(Callback? func, object? wParam, object? lParam)
    {
        if (func is null || wParam is null || lParam is null) return false;
        for (int i = 0; i < endCallbacks.Count; i++)
        {
            var c = endCallbacks[i];
            if (c.func == func && ReferenceEquals(c.wParam, wParam) && ReferenceEquals(c.lParam, lParam)) return true;
        }
        return false;
    }

    protected override void Update()
    {
        float step = GameTime.DeltaTime;
        if (fDelay > 0)
        {
            fDelay -= step;
            return;
        }
        // A move of no time has no speed; it arrives with the first step that time moves.
        if (fSpeed > 0) fLerp += step * fSpeed;
        else if (step > 0) fLerp = 1f;

        float c = fPow <= 0 ? Math.Clamp(fLerp, 0f, 1f) : LibraryBase.EaseOut(fLerp, fPow);
        SetPosition(vStart + (vEnd - vStart) * c);
        onTranslate?.Invoke(Vector3.Zero);
        if (fLerp < 1) return;

        SetPosition(vEnd);
        Enabled = false;
        if (allowDestroy) Destroy(GameObject);
        else if (nEndAction == END_ACTION.COMPONENT_DESTROY) Destroy(this);
        else if (nEndAction == END_ACTION.DESTROY) Destroy(GameObject);
        if (endCallbacks.Count > 0) RunEndCallbacks();
    }

    private void RunEndCallbacks()
    {
        var ending = endCallbacks;
        endCallbacks = m_endingCallbacks;
        m_endingCallbacks = ending;
        for (int i = 0; i < ending.Count; i++) ending[i].Call(true);
        for (int i = 0; i < ending.Count; i++) m_spareCallbacks.Push(ending[i]);
        ending.Clear();
    }

    private RectTransform? Rect() => m_rectTransform ??= CachedTransform as RectTransform;
}
