using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Render;

/// <summary>Base of everything drawn in the world: drawn by each camera that sees its layer, in sorting order.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>Whether it is drawn at all (a disabled renderer is not).</summary>
    public bool IsVisible => IsActiveAndEnabled;

    protected override void OnEnable() => Engine.Current?.Render.Renderers.Add(this);

    protected override void OnDisable() => Engine.Current?.Render.Renderers.Remove(this);
}
