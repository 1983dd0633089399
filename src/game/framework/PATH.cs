namespace BrickDuel.Game.Framework;

/// <summary>This game's resource paths: the framework's.</summary>
public sealed class PATH : PATH_BASE
{
    private PATH() { }
}
