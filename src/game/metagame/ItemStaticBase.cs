using BrickDuel.Game.Framework;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// One item's definition: what it is, how it looks, what it costs and from which level it is
/// offered. How many the player holds is kept in the preferences and read afresh every time.
/// </summary>
public class ItemStaticBase : FrameworkBehaviour
{
    public ITEM nItem;
    public ITEM_TYPE nType;
    public string m_name = "";
    public Sprite? m_sprite;
    public int m_price;
    public int m_nUnlockLevel;
    public string description = "";
    public float value;

    public string ID() => nItem.ToString();

    public new string Name() => m_name;

    public int Price() => m_price;

    public int GetUnlockLevel() => m_nUnlockLevel;

    public Sprite? GetSprite() => m_sprite;

    public int Count() => Preferences.GetInt(CountKey);

    public void In(int amount)
    {
        if (amount > 0) Preferences.SetInt(CountKey, Count() + amount);
    }

    /// <summary>Takes some away, only when there are that many.</summary>
    public void Out(int amount)
    {
        int count = Count();
        if (amount > 0 && count >= amount) Preferences.SetInt(CountKey, count - amount);
    }

    public override string ToString() => m_name + " (" + ID() + ")";

    private string CountKey => "Item." + ID() + ".Count";
}
