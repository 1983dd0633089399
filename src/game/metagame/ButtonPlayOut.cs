using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Takes the click and does nothing with it.</summary>
public class ButtonPlayOut : ButtonBehaviour
{
    public override bool ONCLICK() => true;
}
