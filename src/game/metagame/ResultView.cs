using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// What the result views share: one open view at a time in <see cref="This"/>, opened from its
/// template now or after a delay, and closed by <see cref="OFF"/>.
/// </summary>
public abstract class ResultView<T> : ViewBehaviour where T : ResultView<T>
{
    public static T? This;

    protected override void Awake()
    {
        base.Awake();
        This = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Closes the open view.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }

    /// <summary>Opens the template after the delay (through <paramref name="reopen"/>), or at once when none is open.</summary>
    protected static void Open(string template, float delay, Callback reopen)
    {
        if (delay > 0)
        {
            MessageQueue.ON(reopen, null, null, delay, 0);
            return;
        }
        if (This == null) MainUI.Create(template);
    }
}
