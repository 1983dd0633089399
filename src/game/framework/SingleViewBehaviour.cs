namespace BrickDuel.Game.Framework;

/// <summary>
/// A view of which at most one is open: it is <see cref="This"/> from its creation until it goes,
/// opened from its template unless it is open, closed by <see cref="OFF"/>.
/// </summary>
public abstract class SingleViewBehaviour<T> : ViewBehaviour where T : SingleViewBehaviour<T>
{
    public static T? This;

    protected override void Awake()
    {
        base.Awake();
        This = (T)this;
    }

    protected override void OnDestroy()
    {
        // A newer view may have taken the place already.
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Closes the open view.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }

    /// <summary>Whether the view is open.</summary>
    public static bool Is() => This != null;

    /// <summary>The open view, or nothing.</summary>
    public static T? Get() => This;

    /// <summary>Creates the view from its template unless it is open.</summary>
    protected static void Open(string template)
    {
        if (This == null) MainUI.Create(template);
    }
}
