namespace BrickDuel.Platform.Render.Compose;

/// <summary>How a batch's colours are changed as it is drawn, chosen by the material's shader name.</summary>
public enum DrawEffect
{
    /// <summary>As the texture and vertex colours say.</summary>
    None,

    /// <summary>Desaturated to its brightness, alpha kept.</summary>
    Grayscale,

    /// <summary>A white silhouette: every colour white, alpha kept.</summary>
    Whiteout,
}
