using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Matching;

/// <summary>
/// Hides a flag image while it has no sprite, so that the empty slot drawn under it shows through
/// instead of a blank rectangle.
/// </summary>
public sealed class FlagSlotBehaviour : Behaviour
{
    public Image? m_image;

    protected override void LateUpdate()
    {
        if (m_image != null) m_image.Enabled = m_image.Sprite != null;
    }
}
