using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The tap-to-start prompt ("TabToStart").</summary>
public class ViewTabToStart : ViewBehaviour
{
    public static ViewTabToStart? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Closes the open prompt.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }
}
