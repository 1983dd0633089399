namespace BrickDuel.Platform.UI;

/// <summary>
/// A text label. <see cref="FontSize"/> is in canvas units; the text wraps at the rectangle's width
/// when <see cref="Wrap"/> is on, and shrinks to fit between <see cref="MinFontSize"/> and the font
/// size when <see cref="BestFit"/> is on. <see cref="Revision"/> changes only when what is drawn
/// changes, so that layouts can be cached.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 48f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;

    public Text() => RaycastTarget = false;

    public int Revision { get; private set; }

    /// <summary>The lines the interface composer laid out for this label, kept for the next frame.</summary>
    internal Render.Compose.TextLayout? ComposedLayout;

    public string Value { get => _value; set => Set(ref _value, value ?? ""); }
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, value); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    private (string Value, float FontSize, TextAnchor Alignment, bool Wrap, bool BestFit, float MinFontSize, float LineSpacing) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (_value, _fontSize, _alignment, _wrap, _bestFit, _minFontSize, _lineSpacing);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        Value = _template.Value;
        FontSize = _template.FontSize;
        Alignment = _template.Alignment;
        Wrap = _template.Wrap;
        BestFit = _template.BestFit;
        MinFontSize = _template.MinFontSize;
        LineSpacing = _template.LineSpacing;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Revision++;
        if (IsAttached) Transform.NoteDrawChange();
    }
}
