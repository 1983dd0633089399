namespace BrickDuel.Platform.Render;

/// <summary>How the GPU holds a texture; the pixels in memory are <see cref="Maths.Color32"/> either way.</summary>
public enum TextureFormat
{
    /// <summary>Eight bits a channel.</summary>
    RGBA32,

    /// <summary>
    /// Four bits a channel, in half the memory: for large art of flat colours shown small, whose
    /// soft shading survives the nearest of sixteen levels (see <see cref="Rgba4444"/>).
    /// </summary>
    RGBA4444,
}
