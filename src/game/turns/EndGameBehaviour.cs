/*
 * Opens at most one banner at a time, tracked through This, and closes the hurry-up and turn-alert
 * overlays whenever it opens one.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>The end-of-game banner ("EndGame") on the fore canvas; it replaces the other overlays.</summary>
public class EndGameBehaviour : Behaviour
{
    public const string TEMPLATE = "EndGame";

    public static EndGameBehaviour? This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        // Only the registered banner clears the field, so an older one destroyed late cannot erase
        // its successor.
        if (ReferenceEquals(This, this)) This = null;
    }

    public static void ON()
    {
        if (This != null) return;
        MainUI.Create(TEMPLATE, MainUI.Fore);
        HurryupBehaviour.OFF();
        TurnAlertBehaviour.OFF();
    }

    public static void OFF()
    {
        if (This != null) Destroy(This.GameObject);
        This = null;
    }

    public static bool Is() => This != null;
}
