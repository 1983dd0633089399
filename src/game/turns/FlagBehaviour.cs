using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// A participant's country flag. The image shows only while it has a flag, so that the empty
/// slot drawn under it shows through instead of a blank rectangle.
/// </summary>
public class FlagBehaviour : Behaviour
{
    public Image? m_image;

    protected override void Awake() => m_image ??= GetComponentInChildren<Image>(true);

    public void Set(Sprite? sprite)
    {
        var image = Image();
        if (image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }

    public Sprite? GetSprite()
    {
        var image = Image();
        return image == null ? null : image.Sprite;
    }

    public Image? Image()
    {
        m_image ??= GetComponentInChildren<Image>(true);
        return m_image;
    }
}
