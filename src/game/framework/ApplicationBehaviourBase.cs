using System.Collections;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The application component, on the root of the application object that lives for the whole
/// run. It finds the framework's services among its children when it is created; the static
/// facades of the framework act only while it exists.
/// </summary>
public class ApplicationBehaviourBase : Behaviour
{
    public static ApplicationBehaviourBase? This { get; internal set; }

    public static bool IsStartup => This != null;

    public static bool Is => This != null;

    /// <summary>Set by the first <see cref="funcStartup"/>, so that the start-up work runs once.</summary>
    public bool isStartup;

    public CGame? Game { get; private set; }

    public CMessageQueue? MessageQueue { get; private set; }

    public CSound? Sound { get; private set; }

    public CPhase? Phase { get; private set; }

    public CTime? Time { get; private set; }

    public static ApplicationBehaviourBase? Get() => This;

    /// <summary>
    /// The one-time start-up; both the interface scenes and the publisher's ready notification
    /// call it, whichever comes first.
    /// </summary>
    public virtual void funcStartup(object? wParam, object? lParam)
    {
        if (isStartup) return;
        isStartup = true;
        LevelBase.Initialize();
        if (Game != null) Game.Startup();
    }

    protected override void Awake()
    {
        This = this;
        Game = GetComponentInChildren<CGame>(true);
        MessageQueue = GetComponentInChildren<CMessageQueue>(true);
        Sound = GetComponentInChildren<CSound>(true);
        Phase = GetComponentInChildren<CPhase>(true);
        Time = GetComponentInChildren<CTime>(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>
    /// Calls func directly (not through the queue) once the operation has completed; nothing
    /// happens without an operation or a function.
    /// </summary>
    public void WaitThenCall(AsyncOperation? waitable, Callback? func, object? wParam, object? lParam)
    {
        if (waitable is null || func is null) return;
        StartCoroutine(WaitThenCallRoutine(waitable, func, wParam, lParam));
    }

    private static IEnumerator WaitThenCallRoutine(AsyncOperation waitable, Callback func, object? wParam, object? lParam)
    {
        yield return waitable;
        func(wParam, lParam);
    }
}
