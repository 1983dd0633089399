using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// What the result views share: one open view at a time in <see cref="This"/>, opened from its
/// template now or after a delay, closed by <see cref="OFF"/>, and the hand-over to the level map
/// three seconds after it first shows. A pending delayed opening is the queued call itself, so
/// it can be asked about and cancelled without a flag of its own.
/// </summary>
public abstract class ResultView<T> : SingleViewBehaviour<T> where T : ResultView<T>
{
    /// <summary>Seconds the result stays up before the level map takes over.</summary>
    public const float CONTINUE_DELAY = 3f;

    private bool isFirstEnabled;

    // Made once for the copy, which a stage keeps for its later results: opening the view makes nothing.
    private readonly Callback m_funcContinue;

    protected ResultView() => m_funcContinue = funcContinue;

    protected override void Awake()
    {
        base.Awake();
        // A kept copy opens again as a new view would.
        isFirstEnabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        OnFirstEnable();
        MessageQueue.ON(m_funcContinue, null, null, CONTINUE_DELAY, 0);
    }

    protected override void OnDestroy()
    {
        // A view closed by a retry must not send the player to the map afterwards.
        MessageQueue.Cancel(m_funcContinue, null, null);
        base.OnDestroy();
    }

    /// <summary>Tells the stage, plays the view's effect and reports the result.</summary>
    protected abstract void OnFirstEnable();

    /// <summary>What happens three seconds after the view first shows.</summary>
    public abstract void funcContinue(object? wParam, object? lParam);

    /// <summary>Loads the level map (kept when it is loaded) and then opens the main view.</summary>
    protected static void ToLevelMap() => LibraryBase.LoadScene((int)SceneLevel.LevelMap, funcLevelMapLoaded, null, null);

    public static void funcLevelMapLoaded(object? wParam, object? lParam) => ViewMain.ON();

    /// <summary>Posts the opening unless one is pending already.</summary>
    protected static void Post(Callback reopen, float delay)
    {
        if (!MessageQueue.Is(reopen, null, null)) MessageQueue.ON(reopen, null, null, delay, 0);
    }

    protected static bool IsPending(Callback reopen) => MessageQueue.Is(reopen, null, null);
}
