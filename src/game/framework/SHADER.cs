namespace BrickDuel.Game.Framework;

/// <summary>This game's shader names: the framework's.</summary>
public sealed class SHADER : SHADER_BASE
{
    private SHADER() { }
}
