namespace BrickDuel.Game.Framework;

/// <summary>The loading view ("Loading") shown at start-up.</summary>
public class ViewLoading : ViewBehaviour
{
    public static ViewLoading? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Whether the loading view is open.</summary>
    public static bool Is() => This != null;
}
