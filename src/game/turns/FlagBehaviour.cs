using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>A participant's country flag.</summary>
public class FlagBehaviour : Behaviour
{
    public Image? m_image;

    protected override void Awake() => m_image ??= GetComponentInChildren<Image>(true);

    public void Set(Sprite? sprite)
    {
        var image = Image();
        if (image != null) image.Sprite = sprite;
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
