using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>A bar shown by a filled image, with an optional value label.</summary>
public class FillAmountBehaviour : ImageBehaviour
{
    public TextBehaviour? m_value;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_image is null || m_image.Type != ImageType.Filled) m_image = FirstFilled() ?? m_image;
        m_value = GetComponentInChildren<TextBehaviour>(true);
    }

    /// <summary>The fill amount, 0 to 1.</summary>
    public void Set(float value)
    {
        if (Image is { } image) image.FillAmount = value;
    }

    public float Get() => Image is { } image ? image.FillAmount : 0f;

    /// <summary>The value label's text.</summary>
    public void Set(string? text) => Value?.Set(text);

    public TextBehaviour? Value
    {
        get
        {
            EnsureCreated();
            return m_value;
        }
    }

    /// <summary>Empties the bar; the value is not used.</summary>
    public void Reset(float value) => Set(0f);

    private Image? FirstFilled()
    {
        var images = GetComponentsInChildren<Image>(true);
        for (int i = 0; i < images.Length; i++)
            if (images[i].Type == ImageType.Filled) return images[i];
        return null;
    }
}
