using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The one queue of deferred calls, on the application object. Once per frame, after every
/// component has updated, it runs the due entries at the head of <see cref="Messages"/> in list
/// order, then counts the remaining delays and skips down. Game code reaches it through
/// <see cref="MessageQueue"/>.
/// </summary>
public sealed class CMessageQueue : Behaviour
{
    /// <summary>The queued calls in the order they run when due.</summary>
    public readonly List<tagMessageQueue> Messages = new(64);

    // Entries that have run or were cancelled, kept for the next calls so that posting makes nothing.
    private readonly Stack<tagMessageQueue> m_spare = new(64);

    /// <summary>Appends a call; a delayed or skipping one re-sorts the list.</summary>
    public tagMessageQueue ON(object? wParam, object? lParam, float delay, Callback? func, int skip)
    {
        tagMessageQueue message;
        if (m_spare.TryPop(out var spare))
        {
            message = spare;
            message.Set(wParam, lParam, delay, func, skip);
        }
        else message = new tagMessageQueue(wParam, lParam, delay, func, skip);
        Messages.Add(message);
        // An undelayed call is only appended: behind a waiting entry it waits too.
        if (delay > 0 || skip > 0) Sort();
        return message;
    }

    public tagMessageQueue ON(Callback? func, object? wParam, object? lParam, float delay, int skip) =>
        ON(wParam, lParam, delay, func, skip);

    public tagMessageQueue ON(Callback? func, float delay, int skip) => ON(null, null, delay, func, skip);

    public tagMessageQueue? ON(tagCallback? callback, float delay) =>
        callback is null ? null : ON(callback.wParam, callback.lParam, delay, callback.func, 0);

    public tagMessageQueue? Skip(Callback? func, object? wParam, object? lParam, float delay, int nSkip) =>
        func is null ? null : ON(wParam, lParam, delay, func, nSkip);

    public tagMessageQueue? Skip(Callback? func, float delay) => Skip(func, null, null, delay, 1);

    /// <summary>Removes every entry of func whose parameters are the given objects; an empty parameter matches any.</summary>
    public void Cancel(Callback? func, object? wParam, object? lParam)
    {
        if (func is null) return;
        for (int i = 0; i < Messages.Count;)
        {
            if (Matches(Messages[i], func, wParam, lParam)) Release(i);
            else i++;
        }
    }

    public bool Is(Callback? func, object? wParam, object? lParam)
    {
        if (func is null) return false;
        for (int i = 0; i < Messages.Count; i++)
            if (Matches(Messages[i], func, wParam, lParam)) return true;
        return false;
    }

    /// <summary>Whether some entry carries exactly these two parameters, whatever its callback.</summary>
    public bool Is(object? wParam, object? lParam)
    {
        for (int i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (ReferenceEquals(m.wParam, wParam) && ReferenceEquals(m.lParam, lParam)) return true;
        }
        return false;
    }

    public void Clear()
    {
        Log.Info("Clear");
        while (Messages.Count > 0) Release(Messages.Count - 1);
    }

    private void Release(int index)
    {
        var message = Messages[index];
        Messages.RemoveAt(index);
        message.Set(null, null, 0f, null, 0);
        m_spare.Push(message);
    }

    /// <summary>Keeps records for this many calls waiting at once, so that posting them makes nothing.</summary>
    public void Reserve(int count)
    {
        if (Messages.Capacity < count) Messages.Capacity = count;
        m_spare.EnsureCapacity(count);
        for (int held = Messages.Count + m_spare.Count; held < count; held++) m_spare.Push(new tagMessageQueue(null, null, 0f, null, 0));
    }

    public List<tagMessageQueue> GetList() => Messages;

    public void Sort()
    {
        SortDelay();
        SortSkip();
    }

    // Both sorts are the same exchange sort; it is not stable, and the order it leaves between
    // equal keys decides which of several calls due in one frame runs first.
    public void SortDelay()
    {
        for (int i = 0; i < Messages.Count - 1; i++)
            for (int j = i + 1; j < Messages.Count; j++)
                if (Messages[j].delay < Messages[i].delay) Swap(i, j);
    }

    public void SortSkip()
    {
        for (int i = 0; i < Messages.Count - 1; i++)
            for (int j = i + 1; j < Messages.Count; j++)
                if (Messages[j].skip < Messages[i].skip) Swap(i, j);
    }

    protected override void LateUpdate()
    {
        if (!RunDue()) return;
        bool resort = CountDown(GameTime.DeltaTime, GameTime.UnscaledDeltaTime, GameTime.TimeScale);
        if (resort) Sort();
    }

    // Looks at the head afresh after every call, so what a callback posts or cancels counts at once.
    // False when a callback failed: the rest of the frame's work then waits for the next frame.
    private bool RunDue()
    {
        while (Messages.Count > 0)
        {
            var message = Messages[0];
            if (message.delay > 0 || message.skip > 0) return true;
            var callback = message.CallBack;
            object? wParam = message.wParam, lParam = message.lParam;
            Release(0);
            if (callback is null) continue;
            try
            {
                callback(wParam, lParam);
            }
            catch (Exception e)
            {
                Engine.Current?.Report(e, "queued call " + callback.Method.Name);
                return false;
            }
        }
        return true;
    }

    private bool CountDown(float deltaTime, float unscaledDeltaTime, float timeScale)
    {
        bool resort = false;
        float unscaledStep = LibraryBase.GetDeltaTime(unscaledDeltaTime, false);
        for (int i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (m.delay <= 0) continue;
            if (m.unscaledDeltaTime)
            {
                m.delay -= unscaledStep;
                // Real-time entries overtake game-time ones unless both clocks run alike.
                if (timeScale != 1f) resort = true;
            }
            else
            {
                m.delay -= deltaTime;
            }
        }
        for (int i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (m.skip <= 0 || m.delay > 0) continue;
            if (--m.skip == 0) resort = true;
        }
        return resort;
    }

    private static bool Matches(tagMessageQueue m, Callback func, object? wParam, object? lParam) =>
        m.CallBack == func
        && (wParam is null || ReferenceEquals(wParam, m.wParam))
        && (lParam is null || ReferenceEquals(lParam, m.lParam));

    private void Swap(int i, int j) => (Messages[i], Messages[j]) = (Messages[j], Messages[i]);
}
