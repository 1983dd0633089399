using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>The phase holder on the application object.</summary>
public class CPhase : Behaviour
{
}
