using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>The sound shortcut service on the application object.</summary>
public class CSound : Behaviour
{
}
