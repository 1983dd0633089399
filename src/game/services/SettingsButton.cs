/*
 * Fills a settings row from the caller's values and keeps at most one click action of its own on
 * the button, so Init can run again on the same row.
 */
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>A row button of the settings screen: an icon, a name and what a click does.</summary>
public sealed class SettingsButton : Behaviour
{
    public Image? iconImage;
    public Text? nameText;
    public Button? button;

    private Action? _click;

    public void Init(string name, Sprite? icon, Action? clickAction, Color iconColor, Color textColor)
    {
        if (nameText != null)
        {
            nameText.Value = name;
            nameText.Color = textColor;
        }
        if (iconImage != null) iconImage.Color = iconColor;
        SetIcon(icon);
        if (button != null)
        {
            // The old action is removed before the new one is stored; otherwise a second Init
            // would leave both running on one click.
            if (_click != null) button.Clicked -= _click;
            _click = clickAction;
            if (_click != null) button.Clicked += _click;
        }
    }

    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null && icon != null) iconImage.Sprite = icon;
    }
}
