/*
 * Looks the image up once, in the creation hook, and sends both Set overloads through the Image
 * property; without an image they do nothing.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>Sprite and colour of the first image among its children.</summary>
public class ImageBehaviour : UiRectBehaviour
{
    public Image? m_image;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_image = GetComponentInChildren<Image>(true);
    }

    public Image? Image
    {
        get
        {
            // A caller may come before the component wakes, as on an inactive object, so the
            // lookup must have run first.
            EnsureCreated();
            return m_image;
        }
    }

    public void Set(Sprite? sprite)
    {
        if (Image is { } image) image.Sprite = sprite;
    }

    public void Set(Color color)
    {
        if (Image is { } image) image.Color = color;
    }

    public void Active() => LibraryBase.Active(GameObject);

    public void Inactive() => LibraryBase.Inactive(GameObject);
}
