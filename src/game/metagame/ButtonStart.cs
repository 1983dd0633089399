using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Opens the start view of the level the player is on.</summary>
public class ButtonStart : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        ViewStart.ON();
        return true;
    }

    public bool IsHardLevel() => false;

    public bool IsBonusLevel() => false;

    public bool IsExtraLevel() => false;
}
