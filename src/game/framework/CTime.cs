using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>The timer service on the application object.</summary>
public class CTime : Behaviour
{
}
