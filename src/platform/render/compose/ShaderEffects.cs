namespace BrickDuel.Platform.Render.Compose;

/// <summary>The shader names that change how something is drawn; any other name draws normally.</summary>
public static class ShaderEffects
{
    public const string Grayscale = "Custom/Grayscale";
    public const string Whiteout = "Custom/Whiteout";

    public static DrawEffect Of(Material? material) => material?.Shader switch
    {
        Grayscale => DrawEffect.Grayscale,
        Whiteout => DrawEffect.Whiteout,
        _ => DrawEffect.None,
    };
}
