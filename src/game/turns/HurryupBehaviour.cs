using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>The hurry-up overlay ("Hurryup"), shown when a turn's time runs low.</summary>
public class HurryupBehaviour : Behaviour
{
    public const string TEMPLATE = "Hurryup";

    public static HurryupBehaviour? This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens the overlay unless it or a turn alert is open.</summary>
    public static void ON()
    {
        if (This != null || TurnAlertBehaviour.Is()) return;
        MainUI.Create(TEMPLATE);
    }

    public static void OFF()
    {
        if (This != null) Destroy(This.GameObject);
        This = null;
    }

    public static bool Is() => This != null;
}
