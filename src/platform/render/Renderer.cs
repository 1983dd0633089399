using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Render;

/// <summary>Base of everything drawn in the world: drawn by each camera that sees its layer, in sorting order.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>Whether it is drawn at all (a disabled renderer is not).</summary>
    public bool IsVisible => IsActiveAndEnabled;

    private (int SortingOrder, Material? Material) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (SortingOrder, Material);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (SortingOrder, Material) = _template;
    }

    protected override void OnEnable() => Engine.Current?.Render.Renderers.Add(this);

    protected override void OnDisable() => Engine.Current?.Render.Renderers.Remove(this);
}
