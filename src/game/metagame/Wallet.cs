using System.Numerics;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The gold counter view ("Wallet") on the main screen's top bar, with the hearts beside it. Its
/// world position is where reward coins fly to.
/// </summary>
public class Wallet : ViewBehaviour
{
    public const string TEMPLATE = "Wallet";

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

    /// <summary>Shows the wallet: made the first time, brought back and to the front after that.</summary>
    public static void ON()
    {
        if (This == null)
        {
            MainUI.Create(TEMPLATE);
            return;
        }
        LibraryBase.Active(This.GameObject);
        This.Fore();
    }

    /// <summary>Hides the wallet while a level is played.</summary>
    public static void OFF()
    {
        if (This != null) LibraryBase.Inactive(This.GameObject);
    }

    public static Wallet? Get() => This;

    /// <summary>Where the gold counter is in the world; zero without a wallet.</summary>
    public static Vector3 GetPosition() => This == null ? Vector3.Zero : This.Transform.Position;
}
