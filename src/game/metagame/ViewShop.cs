using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The shop ("Shop"), sliding in from the left: the boosters with their prices. Nothing can be
/// bought yet; the rows only show what the item definitions under the view offer.
/// </summary>
public class ViewShop : SlidePage<ViewShop>
{
    public const string TEMPLATE = "Shop";

    /// <summary>Every item definition under the view, in hierarchy order.</summary>
    public readonly List<ItemStaticBase> ItemStatics = [];

    /// <summary>Opens the shop, or slides the open one back in.</summary>
    public static void ON() => Open(TEMPLATE);

    protected override void Awake()
    {
        nDirection = SLIDE_DIRECTION.LEFT;
        base.Awake();
        ItemStatics.AddRange(GetComponentsInChildren<ItemStaticBase>(true));
    }
}
