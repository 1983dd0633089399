using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The turn board ("TurnBoard"), open for as long as a stage lives.</summary>
public class ViewTurnBoard : ViewBehaviour
{
    public const string TEMPLATE = "TurnBoard";

    public static ViewTurnBoard? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens the turn board unless it is open.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
    }

    /// <summary>Closes the open turn board.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }
}
