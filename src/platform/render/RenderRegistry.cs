using BrickDuel.Platform.Input;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render;

/// <summary>
/// Live cameras, world renderers, canvases and colliders, in the order they were enabled, so that
/// drawing and hit tests never search the scene graph.
/// </summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = [];
    public List<Renderer> Renderers { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<Collider2D> Colliders { get; } = [];
}
