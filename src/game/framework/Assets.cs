using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>The shared code base's asset catalogue on the application object; this game reads nothing from it.</summary>
public class Assets : Behaviour
{
}
