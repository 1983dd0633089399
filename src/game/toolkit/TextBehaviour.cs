using System.Globalization;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>A label that writes to the text element among its children: the plain one when there are both.</summary>
public class TextBehaviour : UiRectBehaviour
{
    public Text? m_legacy;
    public RichText? m_textmesh;
    public Transform? m_raw_text_transform;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_legacy = GetComponentInChildren<Text>(true);
        m_textmesh = GetComponentInChildren<RichText>(true);
    }

    public Text? Legacy
    {
        get
        {
            EnsureCreated();
            return m_legacy;
        }
    }

    public RichText? TextMesh
    {
        get
        {
            EnsureCreated();
            return m_textmesh;
        }
    }

    /// <summary>The transform of the text element in use, or nothing without one.</summary>
    public Transform? GetRawTextTransform()
    {
        if (m_raw_text_transform == null)
        {
            if (Legacy is { } legacy) m_raw_text_transform = legacy.Transform;
            else if (TextMesh is { } rich) m_raw_text_transform = rich.Transform;
        }
        return m_raw_text_transform;
    }

    public virtual void Set(string? text)
    {
        if (Legacy is { } legacy) legacy.Value = text ?? "";
        else if (TextMesh is { } rich) rich.Value = text ?? "";
    }

    /// <summary>Writes the object's text form; nothing for no object.</summary>
    public void Set(object? value)
    {
        if (value is null) return;
        Set(value as string ?? Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    /// <summary>The text shown, or nothing without a text element.</summary>
    public string? GetValue()
    {
        if (Legacy is { } legacy) return legacy.Value;
        return TextMesh?.Value;
    }

    /// <summary>Switches this component, not the text element.</summary>
    public void Enable(bool on) => Enabled = on;
}
