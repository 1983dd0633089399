using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// One on/off switch of the settings view. It loads its flag from the preference <see cref="id"/>
/// (its object's name when empty), and every refresh moves the knob, shows or hides the "on"
/// marker and stores the flag at once.
/// </summary>
public class ConfigOption : ButtonBehaviour
{
    /// <summary>The knob's anchored x when the switch shows "off" and "on".</summary>
    public const float KNOB_OFF_X = -224f, KNOB_ON_X = -100f;

    /// <summary>The preference key this switch stores.</summary>
    public string id = "";

    /// <summary>The switch knob.</summary>
    public RectTransform? m_switch;

    /// <summary>Shown while the switch shows "on".</summary>
    public GameObject? m_on;

    /// <summary>The stored flag.</summary>
    public bool on = true;

    /// <summary>Display inversion: the game's keys store "not", so their switches show "on" for 0.</summary>
    public bool inverse;

    protected override void Awake()
    {
        base.Awake();
        if (string.IsNullOrEmpty(id)) id = Name;
        if (string.IsNullOrEmpty(id)) return;
        on = Preferences.GetInt(id) != 0;
        Refresh();
    }

    public override bool ONCLICK()
    {
        on = !on;
        Refresh();
        return true;
    }

    public bool Is() => on;

    public bool InverseIs() => on != inverse;

    public string ID() => id;

    public void Refresh()
    {
        bool shown = on != inverse;
        if (shown) LibraryBase.Active(m_on);
        else LibraryBase.Inactive(m_on);
        if (m_switch is not null)
            m_switch.AnchoredPosition = new Vector2(shown ? KNOB_ON_X : KNOB_OFF_X, m_switch.AnchoredPosition.Y);
        Store();
        OnRefresh();
    }

    /// <summary>Stores the flag under its key, when it has one.</summary>
    public void Store()
    {
        if (!string.IsNullOrEmpty(id)) Preferences.SetInt(id, on ? 1 : 0);
    }

    /// <summary>Work a kind of switch does after each refresh.</summary>
    protected virtual void OnRefresh() { }
}
