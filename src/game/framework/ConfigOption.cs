using System.Numerics;
using BrickDuel.Platform.Maths;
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

    /// <summary>Seconds the knob takes to slide across when tapped.</summary>
    public const float SLIDE_TIME = 0.15f;

    /// <summary>The row's icon badge, greyed while the switch shows "off", and the mark shown over it then.</summary>
    public Graphic? m_icon;
    public GameObject? m_off_icon;
    public Color m_iconOffColor = new(0.78f, 0.81f, 0.87f);

    private Color m_iconColor;
    private bool isIconColorKept;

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
        Refresh(true);
        return true;
    }

    public bool Is() => on;

    public bool InverseIs() => on != inverse;

    public string ID() => id;

    public void Refresh() => Refresh(false);

    /// <summary>Shows the flag and stores it; a tap slides the knob across where it can glide.</summary>
    public void Refresh(bool slide)
    {
        bool shown = on != inverse;
        if (shown) LibraryBase.Active(m_on);
        else LibraryBase.Inactive(m_on);
        if (m_switch is not null)
        {
            float x = shown ? KNOB_ON_X : KNOB_OFF_X;
            var glide = slide ? m_switch.GameObject.GetComponent<Toolkit.TranslateBehaviour>() : null;
            if (glide != null)
            {
                glide.isAnchored = true;
                glide.ON(x, m_switch.AnchoredPosition.Y, 0f, SLIDE_TIME, 0f, 2f, Toolkit.END_ACTION.NOTHING);
            }
            else m_switch.AnchoredPosition = new Vector2(x, m_switch.AnchoredPosition.Y);
        }
        ShowIcon(shown);
        Store();
        OnRefresh();
    }

    // Off, the row's icon greys and carries a cross, so the state reads from the icon too.
    private void ShowIcon(bool shown)
    {
        if (m_icon is not null)
        {
            if (!isIconColorKept)
            {
                m_iconColor = m_icon.Color;
                isIconColorKept = true;
            }
            m_icon.Color = shown ? m_iconColor : m_iconOffColor;
        }
        if (m_off_icon is null) return;
        if (shown) LibraryBase.Inactive(m_off_icon);
        else LibraryBase.Active(m_off_icon);
    }

    /// <summary>Stores the flag under its key, when it has one.</summary>
    public void Store()
    {
        if (!string.IsNullOrEmpty(id)) Preferences.SetInt(id, on ? 1 : 0);
    }

    /// <summary>Work a kind of switch does after each refresh.</summary>
    protected virtual void OnRefresh() { }
}
