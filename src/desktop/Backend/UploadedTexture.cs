using BrickDuel.Platform.Render;
using GpuTexture = Raylib_cs.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>A texture's GPU copy and what it was made from.</summary>
internal sealed class UploadedTexture
{
    public GpuTexture Gpu;
    public int Version;
    public FilterMode Filter;
    public long LastUsed;
}
