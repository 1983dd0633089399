/*
 * Holds one key's state for ChestReward, which reads isActive to find a usable key and calls Use
 * to spend it; nothing here makes it active again.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>One key of a chest; a used key turns red.</summary>
public class ChestRewardKey : FrameworkBehaviour
{
    public bool isActive = true;
    public Image? m_image;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponentInChildren<Image>(true);
    }

    public void Use()
    {
        isActive = false;
        if (m_image != null) m_image.Color = new Color(1, 0, 0, 1);
    }
}
