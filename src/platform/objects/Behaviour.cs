using System.Collections;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Objects;

/// <summary>
/// A scripted component. The engine calls, in this order: <see cref="Awake"/> when the object is first
/// active, <see cref="OnEnable"/>, <see cref="Start"/> in the frame after creation, then every frame
/// <see cref="Update"/> and, after all updates, <see cref="LateUpdate"/>; <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/> at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal int StartFrame;
    internal int Slot = -1; // index in the engine's behaviour list, so a destroy finds it at once
    internal int UpdateSlot = -1, LateUpdateSlot = -1; // and in its lists of those that update
    internal bool IsLive; // OnEnable has run and OnDisable has not
    internal readonly List<Routine> Routines = [];
    private bool _templateEnabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken && !IsDestroyed) Engine.Current?.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _templateEnabled = _enabled;
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        _enabled = _templateEnabled;
    }

    /// <summary>Forgets that the lifecycle ran, so a reused copy wakes and starts again as a new one would.</summary>
    internal void ForgetLifecycle()
    {
        Awoken = false;
        Started = false;
        StartQueued = false;
        IsLive = false;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a timed routine that the engine resumes once per frame while this behaviour is active.</summary>
    public Routine? StartCoroutine(IEnumerator routine)
    {
        var engine = Engine.Current;
        if (engine is null || IsDestroyed || !GameObject.ActiveInHierarchy) return null;
        var r = new Routine(this, routine);
        Routines.Add(r);
        engine.Routines.Add(r);
        r.Step(engine); // runs up to its first wait at once, as callers expect
        return r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
        Routines.Remove(routine);
    }

    public void StopAllCoroutines()
    {
        for (int i = 0; i < Routines.Count; i++) Routines[i].Stop();
        Routines.Clear();
    }
}
