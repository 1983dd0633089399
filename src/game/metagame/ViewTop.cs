using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The main screen's top bar ("Top"): the player's name and the settings button.</summary>
public class ViewTop : ViewBehaviour
{
    public const string TEMPLATE = "Top";

    public static ViewTop? This;

    /// <summary>Opens the bar, or brings the open one to the front.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else This.Fore();
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewTop? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
