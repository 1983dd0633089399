using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// A participant's score label: the value the board's score points add to and the place they fly
/// to. Its image and shadow colours are the participant's display colours.
/// </summary>
public class ScoreBoardBehaviour : TextBehaviour
{
    public Image? m_image;
    public Shadow? m_shadow;
    public int m_value;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_image ??= GetComponentInChildren<Image>(true);
        m_shadow ??= GetComponentInChildren<Shadow>(true);
    }

    /// <summary>Adds the points; 0 or less is ignored.</summary>
    public void ON(int value)
    {
        if (value <= 0) return;
        m_value += value;
        Refresh();
    }

    /// <summary>Shows the value; a negative one shows 0.</summary>
    public void Set(int value)
    {
        m_value = Math.Max(0, value);
        Refresh();
    }

    public void Reset() => Set(0);

    public int Value() => m_value;

    public Image? Image()
    {
        EnsureCreated();
        return m_image;
    }

    public Shadow? Shadow()
    {
        EnsureCreated();
        return m_shadow;
    }

    /// <summary>Where score points fly to: the label's text, or the board itself without one.</summary>
    public Vector3 GetCenterPosition()
    {
        var text = GetRawTextTransform();
        return text == null ? Transform.Position : text.Position;
    }

    private void Refresh() => Set(LibraryBase.NumberFormat(m_value));
}
