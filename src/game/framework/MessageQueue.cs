namespace BrickDuel.Game.Framework;

/// <summary>
/// The way game code posts, cancels and asks about deferred calls. Every operation is a no-op
/// (no entry, false) for an empty callback or before the application object exists.
/// </summary>
public static class MessageQueue
{
    public static tagMessageQueue? ON(Callback? func, object? wParam, object? lParam, float delay, int skip) =>
        QueueFor(func)?.ON(wParam, lParam, delay, func, skip);

    public static tagMessageQueue? ON(Callback? func, float delay, int skip) => ON(func, null, null, delay, skip);

    public static tagMessageQueue? ON(tagCallback? callback, float delay, int skip) =>
        callback is null ? null : ON(callback.func, callback.wParam, callback.lParam, delay, skip);

    /// <summary>As <see cref="ON(Callback?, object?, object?, float, int)"/>, counting the delay in real time.</summary>
    public static tagMessageQueue? Unscale(Callback? func, object? wParam, object? lParam, float delay, int skip)
    {
        var message = ON(func, wParam, lParam, delay, skip);
        if (message is not null) message.unscaledDeltaTime = true;
        return message;
    }

    public static tagMessageQueue? Unscale(Callback? func, float delay, int skip) => Unscale(func, null, null, delay, skip);

    public static tagMessageQueue? Unscale(tagCallback? callback, float delay, int skip) =>
        callback is null ? null : Unscale(callback.func, callback.wParam, callback.lParam, delay, skip);

    public static tagMessageQueue? UnscaleAndSkip(Callback? func, object? wParam, object? lParam, float delay, int skip) =>
        Unscale(func, wParam, lParam, delay, skip);

    public static tagMessageQueue? UnscaleAndSkip(Callback? func, float delay, int skip) => Unscale(func, delay, skip);

    public static tagMessageQueue? Skip(Callback? func, object? wParam, object? lParam, float delay, int nSkip) =>
        ON(func, wParam, lParam, delay, nSkip);

    public static tagMessageQueue? Skip(Callback? func, int nSkip, float delay) => ON(func, null, null, delay, nSkip);

    /// <summary>With delay 0: runs at the end of the next frame, not this one.</summary>
    public static tagMessageQueue? Skip(Callback? func, float delay) => ON(func, null, null, delay, 1);

    /// <summary>Posts the record's call with no delay and no skip.</summary>
    public static tagMessageQueue? Skip(tagCallback? callback) => ON(callback, 0, 0);

    public static void Cancel(Callback? func, object? wParam, object? lParam) => QueueFor(func)?.Cancel(func, wParam, lParam);

    public static bool Is(Callback? func, object? wParam, object? lParam) => QueueFor(func)?.Is(func, wParam, lParam) ?? false;

    public static void Clear() => Queue?.Clear();

    /// <summary>Keeps records for this many calls waiting at once (see <see cref="CMessageQueue.Reserve"/>).</summary>
    public static void Reserve(int count) => Queue?.Reserve(count);

    private static CMessageQueue? QueueFor(Callback? func) => func is null ? null : Queue;

    private static CMessageQueue? Queue
    {
        get
        {
            if (!ApplicationBehaviourBase.IsStartup) return null;
            var queue = ApplicationBehaviourBase.This!.MessageQueue;
            return queue == null ? null : queue;
        }
    }
}
