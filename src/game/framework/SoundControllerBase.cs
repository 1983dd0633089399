using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

// Minimal until the sound shortcuts land: the shared sounds of a scene's sound bank.
public class SoundControllerBase : Behaviour
{
    public static SoundComponent? Button, Coin, Reload, Shoot;
}
