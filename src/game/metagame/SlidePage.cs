using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// What the main screen's sliding pages share: one open page of a kind in <see cref="This"/>,
/// opened from its template or slid back in when it is still open, closed by <see cref="OFF"/>,
/// and the two bars brought in front of it once it runs.
/// </summary>
public abstract class SlidePage<T> : SlideViewBehaviour where T : SlidePage<T>
{
    public static T? This;

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    /// <summary>Whether the page is on screen or sliding onto it.</summary>
    public static bool IsIn() => This != null && This.nAction == ACTION.IN;

    public static T? Get() => This;

    /// <summary>Opens the page from its template, or slides the open one back in.</summary>
    protected static void Open(string template)
    {
        if (This == null) MainUI.Create(template);
        else This.In();
    }

    protected override void Awake()
    {
        base.Awake();
        This = (T)this;
    }

    protected override void Start()
    {
        base.Start();
        ViewBottom.This?.Fore();
        ViewTop.This?.Fore();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
