using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The finish popup ("Finish").</summary>
public class ViewFinish : PopupBehaviour
{
    public static ViewFinish? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Closes the open popup.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }
}
