using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The scene's catalogue of item definitions: every <see cref="ItemStaticBase"/> below it, in hierarchy order.</summary>
public class ItemAssembleBase : FrameworkBehaviour
{
    public static ItemAssembleBase? Base;

    public readonly List<ItemStaticBase> ItemStatics = [];

    protected override void Awake()
    {
        base.Awake();
        Base = this;
        ItemStatics.AddRange(GetComponentsInChildren<ItemStaticBase>(true));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Base, this)) Base = null;
    }

    /// <summary>The first definition of the item, or nothing.</summary>
    public static ItemStaticBase? FindBase(ITEM nItem)
    {
        if (Base == null) return null;
        var list = Base.ItemStatics;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].nItem == nItem) return list[i];
        return null;
    }

    public static int GetUnlockLevel(ITEM nItem) => FindBase(nItem)?.GetUnlockLevel() ?? 0;

    public static int GetItemCount(ITEM nItem) => FindBase(nItem)?.Count() ?? 0;
}
