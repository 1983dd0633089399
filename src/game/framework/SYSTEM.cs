namespace BrickDuel.Game.Framework;

/// <summary>This game's limits: the framework's.</summary>
public sealed class SYSTEM : SYSTEM_BASE
{
    private SYSTEM() { }
}
