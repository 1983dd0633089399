using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Publisher;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform;

/// <summary>
/// The engine: the scene graph, the component lifecycle and one method that runs a frame.
/// Both hosts drive the same engine; only the device seams differ.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private readonly List<Behaviour?> _behaviours = [];

    // The behaviours whose kind has an update (or a late update) of its own, in the same order:
    // most have neither, and a frame need not visit them. An entry counts while the behaviour's
    // slot still names it and the behaviour is listed at all.
    private readonly List<Behaviour?> _updaters = [];
    private readonly List<Behaviour?> _lateUpdaters = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private int _deferDepth;
    private bool _behavioursHaveHoles;

    public Engine(SceneRegistry scenes, IPreferences preferences, int? seed = null)
    {
        Scenes = new SceneManager(this, scenes);
        Preferences = preferences;
        Random = new Rng(seed);
        Pointer = new PointerEvents(this);
        Current = this;
    }

    /// <summary>The engine that static shortcuts talk to; set by the constructor.</summary>
    public static Engine? Current { get; private set; }

    public SceneManager Scenes { get; }
    public Templates Templates { get; } = new();
    public AssetRegistry Assets { get; } = new();
    public FrameTime Time { get; } = new();

    /// <summary>The calendar clock; the system's unless a host sets another.</summary>
    public IWallClock WallClock { get; set; } = new SystemWallClock();
    public InputSystem Input { get; } = new();
    public IPreferences Preferences { get; set; }
    public Rng Random { get; }
    public Layers Layers { get; } = new();
    public DeviceServices Device { get; } = new();

    /// <summary>The folder of downloaded copies.</summary>
    public CacheFolder Cache { get; set; } = new(CacheFolder.DefaultRoot("BrickDuel"));
    public PublisherSdk Publisher { get; } = new();
    public Render.RenderRegistry Render { get; } = new();
    public Audio.AudioSystem Audio { get; } = new();
    public PointerEvents Pointer { get; }

    internal List<Routine> Routines { get; } = [];

    /// <summary>Raised for every fault that escaped a component callback or routine (it is logged too).</summary>
    public event Action<Exception>? Fault;

    /// <summary>Number of live behaviours, for leak checks.</summary>
    public int BehaviourCount
    {
        get
        {
            int n = 0;
            foreach (var b in _behaviours) if (b is not null) n++;
            return n;
        }
    }

    /// <summary>Runs one frame with this much real time since the previous one.</summary>
    public void RunFrame(double realStep)
    {
        Current = this;
        Time.Advance(realStep);
        Input.Poll();
        // The ready notification runs the game's listeners; one that throws must not end the frame.
        try { Publisher.Tick(Time.FrameCount); }
        catch (Exception e) { Report(e, "publisher ready"); }
        try { Device.DispatchUrlFailures(); }
        catch (Exception e) { Report(e, "link failure"); }
        Scenes.ProcessPending(Time.FrameCount);
        RunStarts();
        Audio.Update(Time.RealtimeSinceStartup, Time.UnscaledDeltaTime);
        Pointer.Process();
        RunUpdates();
        RunRoutines();
        RunLateUpdates();
        EndOfFrame();
    }

    /// <summary>Raised once when the run ends (window closed or quit), before preferences are flushed.</summary>
    public event Action? Quitting;

    public void Dispose()
    {
        var quitting = Quitting;
        Quitting = null;
        try { quitting?.Invoke(); }
        catch (Exception e) { Report(e, "quitting"); }
        Preferences.Flush();
        // A file store writes in the background; this waits for it and lets go of its lock.
        (Preferences as IDisposable)?.Dispose();
        if (Current == this) Current = null;
    }

    // --- lifecycle -------------------------------------------------------------------------

    internal void OnObjectCreated(GameObject go) => go.Scene.AddRoot(go);

    internal void OnComponentAdded(Component c)
    {
        if (_deferDepth > 0)
        {
            _pendingAwake.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy) Awaken(c);
    }

    internal void BeginDeferredAwake() => _deferDepth++;

    internal void EndDeferredAwake()
    {
        if (--_deferDepth > 0) return;
        // Awake may add more components; they are handled by the same walk.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Awaken(c);
        }
        _pendingAwake.Clear();
    }

    private void Awaken(Component c)
    {
        if (c is not Behaviour b)
        {
            c.InternalAwake();
            return;
        }
        if (b.Awoken) return;
        b.Awoken = true;
        b.Slot = _behaviours.Count;
        _behaviours.Add(b);
        var kind = UpdateKinds.Of(b.GetType());
        if (kind.HasUpdate)
        {
            b.UpdateSlot = _updaters.Count;
            _updaters.Add(b);
        }
        if (kind.HasLateUpdate)
        {
            b.LateUpdateSlot = _lateUpdaters.Count;
            _lateUpdaters.Add(b);
        }
        Guard(b, static x => x.CallAwake());
        if (!b.IsDestroyed) RefreshEnabled(b);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.Awoken)
            {
                if (active && _deferDepth == 0) Awaken(b);
                else if (active) _pendingAwake.Add(b);
            }
            else
            {
                RefreshEnabled(b);
            }
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        bool should = b.Enabled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed && !b.IsPendingDestroy;
        if (should == b.IsLive) return;
        b.IsLive = should;
        b.GameObject.Transform.NoteDrawChange(); // a graphic, mask or group appearing or going
        if (should)
        {
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                b.StartFrame = Time.FrameCount;
                _startQueue.Add(b);
            }
            Guard(b, static x => x.CallOnEnable());
        }
        else
        {
            b.StopAllCoroutines();
            Guard(b, static x => x.CallOnDisable());
        }
    }

    private void RunStarts()
    {
        int frame = Time.FrameCount;
        _startBatch.Clear();
        // One pass moves the due ones out and closes the gaps, keeping both in queue order.
        int kept = 0;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            if (b.StartFrame < frame || b.IsDestroyed) _startBatch.Add(b);
            else _startQueue[kept++] = b;
        }
        _startQueue.RemoveRange(kept, _startQueue.Count - kept);
        for (int i = 0; i < _startBatch.Count; i++)
        {
            var b = _startBatch[i];
            b.StartQueued = false;
            if (b.IsDestroyed) continue;
            if (!b.IsLive) continue; // disabled before its first run: it starts when enabled again
            b.Started = true;
            Guard(b, static x => x.CallStart());
        }
        _startBatch.Clear();
    }

    private void RunUpdates()
    {
        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _updaters[i];
            if (b is null || b.UpdateSlot != i || !b.Started || !b.IsLive) continue;
            try { b.CallUpdate(); }
            catch (Exception e) { Report(e, b); }
        }
    }

    private void RunLateUpdates()
    {
        int count = _lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _lateUpdaters[i];
            if (b is null || b.LateUpdateSlot != i || !b.Started || !b.IsLive) continue;
            try { b.CallLateUpdate(); }
            catch (Exception e) { Report(e, b); }
        }
    }

    private void RunRoutines()
    {
        var list = Routines;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var r = list[i];
            if (r.IsFinished || !r.Owner.IsLive) continue;
            try { r.Step(this); }
            catch (Exception e)
            {
                // A fault in the routine machinery itself ends that routine alone.
                r.Stop();
                Report(e, $"Routine of {r.Owner}");
            }
        }
        list.RemoveAll(static r => r.IsFinished);
    }

    // --- destruction -----------------------------------------------------------------------

    internal void MarkForDestroy(EngineObject obj)
    {
        obj.IsPendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    private void EndOfFrame()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (_behavioursHaveHoles) CloseBehaviourHoles();
        if (Preferences.IsDirty) Preferences.Flush();
    }

    private void CloseBehaviourHoles()
    {
        int kept = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b is null) continue;
            b.Slot = kept;
            _behaviours[kept++] = b;
        }
        _behaviours.RemoveRange(kept, _behaviours.Count - kept);
        CloseHoles(_updaters, static b => ref b.UpdateSlot);
        CloseHoles(_lateUpdaters, static b => ref b.LateUpdateSlot);
        _behavioursHaveHoles = false;
    }

    private delegate ref int SlotOf(Behaviour b);

    // Keeps the entries that still count, in order, and tells each its new place.
    private static void CloseHoles(List<Behaviour?> list, SlotOf slotOf)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is null || b.Slot < 0) continue;
            ref int slot = ref slotOf(b);
            if (slot != i) continue;
            slot = kept;
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Destroys an object or component now: disable, destroy hooks, then detach.</summary>
    internal void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                if (go.ReuseRoot == go)
                {
                    if (go.IsRetired || TryRecycle(go)) break;
                }
                else go.MarkNotReusable();
                DestroyHierarchy(go);
                go.Transform.DetachFromParentSilently();
                go.Scene.RemoveRoot(go);
                break;
            case Transform t:
                DestroyImmediate(t.GameObject);
                break;
            case Component c:
                if (c.IsAttached) c.GameObject.MarkNotReusable();
                DestroyComponent(c);
                if (c.IsAttached) c.GameObject.RemoveComponentRecord(c);
                break;
        }
    }

    private void DestroyHierarchy(GameObject go)
    {
        go.IsPendingDestroy = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].IsPendingDestroy = true;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) RefreshEnabled(b);
        for (int i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) continue;
            var child = children[i].GameObject;
            // A reusable copy under a dying object goes back to its pool instead.
            if (child.IsReusable) DestroyImmediate(child);
            else DestroyHierarchy(child);
        }
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsPendingDestroy = true;
        if (c is Behaviour b)
        {
            RefreshEnabled(b);
            if (b.Awoken) Guard(b, static x => x.CallOnDestroy());
            // The slot check also covers a behaviour that another engine awoke.
            if ((uint)b.Slot < (uint)_behaviours.Count && ReferenceEquals(_behaviours[b.Slot], b))
            {
                _behaviours[b.Slot] = null;
                b.Slot = -1;
                _behavioursHaveHoles = true;
            }
        }
        c.InternalDestroy();
        c.IsDestroyed = true;
    }

    // --- faults ----------------------------------------------------------------------------

    private void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(e, b); }
    }

    /// <summary>Logs a fault that escaped game code and tells the host.</summary>
    public void Report(Exception e, object? source = null)
    {
        Log.Exception(e, source is null ? "Unhandled fault" : $"Fault in {source}");
        Fault?.Invoke(e);
    }
}
