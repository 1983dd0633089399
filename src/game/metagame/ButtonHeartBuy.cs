using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Buys hearts with gold; without enough gold its price tag shakes and says so.</summary>
public class ButtonHeartBuy : ButtonBehaviour
{
    public int m_value = 1;
    public int m_price = 100;

    public override bool ONCLICK()
    {
        if (Gold.Out(m_price, false))
        {
            Gold.Out(m_price, true);
            Heart.In(m_value);
            return true;
        }
        GetComponentInChildren<PriceTag>(true)?.Refuse();
        return true;
    }
}
