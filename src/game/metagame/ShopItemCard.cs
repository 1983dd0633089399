using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// A booster card of the shop, written from the item definition on its row: name, price, and from
/// which level it unlocks. Nothing in play uses a booster yet, so a card only says it is coming.
/// </summary>
public class ShopItemCard : FrameworkBehaviour
{
    public const string COMING_SOON = "Coming soon";

    public TextBehaviour? m_name;
    public TextBehaviour? m_description;
    public TextBehaviour? m_price;
    public TextBehaviour? m_state;

    protected override void Start()
    {
        var item = GetComponent<ItemStaticBase>();
        if (item == null) return;
        int level = GameBehaviour.GetCombineLevelNumber();
        bool locked = level < item.GetUnlockLevel();
        m_name?.Set(item.Name());
        m_description?.Set(locked ? "Unlocks at LV." + item.GetUnlockLevel().ToString(CultureInfo.InvariantCulture) : item.description);
        m_price?.Set(LibraryBase.NumberFormat(item.Price()));
        m_state?.Set(COMING_SOON);
    }
}
