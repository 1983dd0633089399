using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>One mission row: the kind's picture and the count still to go, a check once it is done.</summary>
public class MissionBehaviourBase : FrameworkBehaviour
{
    public Image? m_image;
    public Text? m_value;
    public GameObject? m_check;
    public int nIndex;
    public int nValue;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponentInChildren<Image>(true);
        m_value ??= GetComponentInChildren<Text>(true);
    }

    public void SetIndex(int index) => nIndex = index;

    public int Index() => nIndex;

    public void Set(Sprite? picture)
    {
        if (m_image != null) m_image.Sprite = picture;
    }

    public void Set(int count)
    {
        nValue = count;
        if (m_value != null) m_value.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public int GetValue() => nValue;

    public Image? Image() => m_image;

    public Text? Value() => m_value;

    public bool IsClear() => nValue <= 0;

    /// <summary>Counts down, never below 0; a finished row shows its check, or goes when it has none.</summary>
    public void Clear(int value)
    {
        if (value <= 0) return;
        nValue = Math.Max(0, nValue - value);
        if (nValue > 0)
        {
            Set(nValue);
            return;
        }
        if (m_check == null)
        {
            Destroy(GameObject);
            return;
        }
        if (m_value != null) m_value.GameObject.SetActive(false);
        m_check.SetActive(true);
    }
}
