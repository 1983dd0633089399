/*
 * Holds the count still to go for one picture. In adds to it and Out takes from it, both rewriting
 * the number while some is left; when Out reaches 0 the number gives way to the check.
 */
using System.Globalization;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>A row of the mission panel: a picture with a summed count, a check when it reaches 0.</summary>
public class MissionItem : FrameworkBehaviour
{
    public Image? m_image;
    public Text? m_count;
    public int nCount;
    public GameObject? m_check;
    public ChubbyBehaviour? m_chubby;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponentInChildren<Image>(true);
        m_count ??= GetComponentInChildren<Text>(true);
        m_chubby ??= GetComponentInChildren<ChubbyBehaviour>(true);
    }

    public void In(int value)
    {
        if (value <= 0) return;
        nCount += value;
        Show();
    }

    public void Out(int value)
    {
        if (value <= 0) return;
        // Tested before the subtraction, so the call that finishes the row still sets this off,
        // while calls on a row already at 0 do not.
        if (nCount > 0) m_chubby?.ON(0f, 0f, false);
        nCount -= value;
        if (nCount > 0)
        {
            Show();
            return;
        }
        // Overshoot is dropped: Out(9) on a count of 5 gives -4, stored as 0.
        nCount = 0;
        if (m_count != null) m_count.GameObject.SetActive(false);
        if (m_check != null) m_check.SetActive(true);
    }

    public int Count() => nCount;

    public Sprite? GetSprite() => m_image?.Sprite;

    public Image? Image() => m_image;

    private void Show()
    {
        if (m_count != null) m_count.Value = nCount.ToString(CultureInfo.InvariantCulture);
    }
}
