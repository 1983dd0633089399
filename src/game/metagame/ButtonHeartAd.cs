using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Grants hearts at once; no advertisement is shown first.</summary>
public class ButtonHeartAd : ButtonBehaviour
{
    public int m_value = 1;

    public override bool ONCLICK()
    {
        Heart.In(m_value);
        return true;
    }
}
