namespace BrickDuel.Game.Framework;

/// <summary>One queued call of <see cref="CMessageQueue"/>.</summary>
public sealed class tagMessageQueue
{
    public object? wParam;
    public object? lParam;

    /// <summary>Seconds still to wait; zero or less once the wait is over.</summary>
    public float delay;

    /// <summary>May be empty: the entry then runs as a no-op.</summary>
    public Callback? CallBack;

    /// <summary>Frames still to let pass once the delay is over.</summary>
    public int skip;

    /// <summary>Counts the delay down in real time, so it runs while the game is paused.</summary>
    public bool unscaledDeltaTime;

    public tagMessageQueue(object? wParam, object? lParam, float delay, Callback? callBack, int skip) =>
        Set(wParam, lParam, delay, callBack, skip);

    /// <summary>Fills the entry afresh; the queue reuses entries that have run.</summary>
    internal void Set(object? wParam, object? lParam, float delay, Callback? callBack, int skip)
    {
        this.wParam = wParam;
        this.lParam = lParam;
        this.delay = delay;
        CallBack = callBack;
        this.skip = skip;
        unscaledDeltaTime = false;
    }
}
