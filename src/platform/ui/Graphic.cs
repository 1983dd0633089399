using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.UI;

/// <summary>Something an interface draws inside its rectangle, tinted by <see cref="Color"/>.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests can land on it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Material? Material { get; set; }

    /// <summary>A multiplier applied on top of <see cref="Color"/>, set by buttons for their pressed look.</summary>
    public Color Tint { get; set; } = Color.White;

    private (Color Color, bool RaycastTarget, Material? Material, Color Tint) _template;

    public RectTransform? RectTransform => Transform as RectTransform;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (Color, RaycastTarget, Material, Tint);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Color, RaycastTarget, Material, Tint) = _template;
    }

    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
