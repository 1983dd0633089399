namespace BrickDuel.Game.Framework;

/// <summary>Shader names the framework asks for.</summary>
public class SHADER_BASE
{
    public const string GRAYSCALE = "Custom/Grayscale";
    public const string WHITE_OUT = "Custom/Whiteout";

    protected SHADER_BASE() { }
}
