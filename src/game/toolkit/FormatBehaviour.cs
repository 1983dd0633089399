namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A label whose authored text is a format such as "LEVEL {0}": each <see cref="Set(string?)"/>
/// puts the text in place of the format's first placeholder.
/// </summary>
public class FormatBehaviour : TextBehaviour
{
    public string? m_format;
    public bool isInitialize;

    private string? m_last;
    private string? m_lastFormat;
    private string? m_lastShown;

    protected override void Start() => Initialize();

    /// <summary>Always writes, so text put on the label by other means is replaced.</summary>
    public override void Set(string? text)
    {
        Initialize();
        // A label set every frame to the same value builds no new text, but still writes it.
        if (m_lastShown is null || m_last != text || !ReferenceEquals(m_lastFormat, m_format))
        {
            m_last = text;
            m_lastFormat = m_format;
            m_lastShown = string.IsNullOrEmpty(m_format) ? text ?? "" : Format(m_format, text);
        }
        base.Set(m_lastShown);
    }

    private void Initialize()
    {
        if (isInitialize) return;
        isInitialize = true;
        var shown = GetValue();
        if (shown is not null && shown.Contains('{') && shown.Contains('}')) m_format = shown;
    }

    private static string Format(string format, string? text)
    {
        int open = format.IndexOf('{');
        int close = open < 0 ? -1 : format.IndexOf('}', open);
        if (close < 0) return format;
        return string.Concat(format.AsSpan(0, open), text, format.AsSpan(close + 1));
    }
}
