using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;

namespace BrickDuel.Game.Content.Services;

/// <summary>The settings view's way to the library's settings panel: the music mute and the maker's pages.</summary>
public class ButtonMore : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        CommonUI.Instance?.baseUI?.ShowScreen<SettingsScreen>();
        return true;
    }
}
