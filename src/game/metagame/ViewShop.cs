using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The shop ("Shop"), sliding in from the left: the boosters with their prices. Nothing can be
/// bought yet; the rows only show what the item definitions under the view offer.
/// </summary>
public class ViewShop : SlideViewBehaviour
{
    public const string TEMPLATE = "Shop";

    public static ViewShop? This;

    /// <summary>Every item definition under the view, in hierarchy order.</summary>
    public readonly List<ItemStaticBase> ItemStatics = [];

    /// <summary>Opens the shop, or slides the open one back in.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else This.In();
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    /// <summary>Whether the shop is on screen or sliding onto it.</summary>
    public static bool IsIn() => This != null && This.nAction == ACTION.IN;

    public static ViewShop? Get() => This;

    protected override void Awake()
    {
        nDirection = SLIDE_DIRECTION.LEFT;
        base.Awake();
        This = this;
        ItemStatics.AddRange(GetComponentsInChildren<ItemStaticBase>(true));
    }

    protected override void Start()
    {
        base.Start();
        ViewBottom.This?.Fore();
        ViewTop.This?.Fore();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
