// The game's Item sits here: a file of its own would clash with ITEM.cs on case-blind file systems.
namespace BrickDuel.Game.Metagame;

/// <summary>The hook through which an item would act during play: only while a stage exists and is playing.</summary>
public class ItemBase
{
    public static bool ON(ItemStaticBase? item) => item != null && Item.ON(item.nItem, item);

    protected static bool IsPlaying() => Framework.StageBehaviourBase.Base is { } stage && stage.IsPlay();
}

/// <summary>The game's items in play: any present item is taken as applied; none has an effect yet.</summary>
public class Item : ItemBase
{
    public static bool ON(ITEM nItem, ItemStaticBase? item) => item != null && IsPlaying();
}
