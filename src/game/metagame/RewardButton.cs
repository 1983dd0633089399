using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>A button of a reward view that calls one operation of its view.</summary>
public class RewardButton : ButtonBehaviour
{
    public Action? m_action;

    public override bool ONCLICK()
    {
        m_action?.Invoke();
        return true;
    }
}
