using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>How the result buttons that work once switch themselves off.</summary>
public static class ButtonOnce
{
    /// <summary>Switches the button off, greyed and no longer pressable.</summary>
    public static void Disable(ButtonBehaviour button)
    {
        button.Enabled = false;
        if (button.m_button is { } b) b.Interactable = false;
        button.Grayscale(true);
    }
}
