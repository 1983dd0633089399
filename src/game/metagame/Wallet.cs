using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The gold counter view ("Wallet").</summary>
public class Wallet : ViewBehaviour
{
    public static Wallet? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Hides the wallet while a level is played.</summary>
    public static void OFF()
    {
        if (This != null) LibraryBase.Inactive(This.GameObject);
    }
}
