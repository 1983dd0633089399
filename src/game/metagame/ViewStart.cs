using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The start view ("Start"): the level about to be played and its start button.</summary>
public class ViewStart : ViewBehaviour
{
    public const string TEMPLATE = "Start";

    public static ViewStart? This;

    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewStart? Get() => This;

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
