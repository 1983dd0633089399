using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// A participant's country flag. The image shows only while it has a flag, so that the empty
/// slot drawn under it shows through instead of a blank rectangle. It draws the flag on a texture
/// of its own (<see cref="IoGameManager.ShownAlone"/>) and answers with the flag it was given.
/// </summary>
public class FlagBehaviour : Behaviour
{
    public Image? m_image;

    private Sprite? m_flag, m_shown;

    protected override void Awake() => m_image ??= GetComponentInChildren<Image>(true);

    public void Set(Sprite? sprite)
    {
        var image = Image();
        if (image == null) return;
        m_flag = sprite;
        m_shown = sprite == null ? null : IoGameManager.ShownAlone(sprite);
        image.Sprite = m_shown;
        image.Enabled = sprite != null;
    }

    public Sprite? GetSprite()
    {
        var image = Image();
        if (image == null) return null;
        // A sprite put on the image by other means is the flag shown.
        return ReferenceEquals(image.Sprite, m_shown) ? m_flag : image.Sprite;
    }

    public Image? Image()
    {
        m_image ??= GetComponentInChildren<Image>(true);
        return m_image;
    }
}
