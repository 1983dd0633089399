using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>Keeps a graphic in colour when its button is greyed out.</summary>
public sealed class Ungrayscale : Behaviour
{
}
