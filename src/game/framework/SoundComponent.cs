using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

// Minimal until the sound shortcuts land.
public class SoundComponent : Behaviour
{
    public virtual void ON(float delay) { }
}
