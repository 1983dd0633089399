using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>One turn-number marker of the turn counter; its number is its own artwork.</summary>
public class TurnNumberBehaviour : GraphicBehaviour
{
    public Image? m_back_image;
    public Shadow? m_back_shadow;
    public Shadow? m_shadow;
    public int index;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The number, not the background behind it, is the marker's own graphic.
        var number = GetComponentInChildren<Text>(true);
        if (number != null) m_graphic = number;
        if (m_graphic != null) m_shadow ??= m_graphic.GetComponent<Shadow>();
    }

    public void Set(Color colour1, Color colour2)
    {
        Set(colour1);
        EnsureCreated();
        if (m_shadow != null) m_shadow.EffectColor = colour2;
    }

    public int Index
    {
        get => index;
        set => index = value;
    }
}
