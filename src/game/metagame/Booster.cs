namespace BrickDuel.Game.Metagame;

/// <summary>The boosters chosen for the coming level, each once; the choice lasts until it is cleared.</summary>
public static class Booster
{
    public static readonly List<ItemStaticBase> Boosters = [];

    public static void Clear() => Boosters.Clear();

    public static void Select(ItemStaticBase? item)
    {
        if (item != null && !Boosters.Contains(item)) Boosters.Add(item);
    }

    public static bool Is(ITEM nItem)
    {
        for (int i = 0; i < Boosters.Count; i++)
            if (Boosters[i] != null && Boosters[i].nItem == nItem) return true;
        return false;
    }
}
