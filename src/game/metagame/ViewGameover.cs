/*
 * Ties the game clock to the popup's lifetime: Awake registers the instance and sets time to 0,
 * and OnDestroy sets it to 1 and unregisters.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The game-over popup ("Gameover"). Game time stands still while it exists.</summary>
public class ViewGameover : PopupBehaviour
{
    public const string TEMPLATE = "Gameover";

    public static ViewGameover? This;

    public static void ON()
    {
        // A second call while the popup is registered does nothing.
        if (This == null) MainUI.Create(TEMPLATE);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewGameover? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        CTime.Set(0f);
    }

    protected override void OnDestroy()
    {
        // Time resumes at 1, whatever its value was before the popup.
        CTime.Set(1f);
        if (ReferenceEquals(This, this)) This = null;
    }
}
