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

    /// <summary>A value shown in place of the real one until the board is set again; none shows the real one.</summary>
    public int? m_held;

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
        m_held = null;
        Refresh();
    }

    /// <summary>
    /// Shows the value, and keeps showing it while points still arrive, without changing the
    /// board's own: behind the result view the duel's score stands where the sweep had added to it.
    /// </summary>
    public void Hold(int value)
    {
        m_held = Math.Max(0, value);
        Refresh();
    }

    public int Shown() => m_held ?? m_value;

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

    private void Refresh() => Set(LibraryBase.NumberFormat(m_held ?? m_value));
}
