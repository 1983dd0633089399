using BrickDuel.Platform.Render;

namespace BrickDuel.Platform.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Draws a sprite over its rectangle; a missing sprite draws a plain rectangle in the colour.
/// Filled images show only <see cref="FillAmount"/> of the sprite, from <see cref="FillOrigin"/>
/// (0: left or bottom or top for radial, 1: right or top).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private (Sprite? Sprite, ImageType Type, FillMethod FillMethod, int FillOrigin, bool FillClockwise, bool PreserveAspect, float FillAmount) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (Sprite, Type, FillMethod, FillOrigin, FillClockwise, PreserveAspect, _fillAmount);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Sprite, Type, FillMethod, FillOrigin, FillClockwise, PreserveAspect, _fillAmount) = _template;
    }
}
