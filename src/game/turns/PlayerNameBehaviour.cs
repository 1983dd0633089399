using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Turns;

/// <summary>Shows the player's stored name through the label's format; without one the label keeps its text.</summary>
public class PlayerNameBehaviour : FormatBehaviour
{
    protected override void Start()
    {
        base.Start();
        var name = Preferences.GetString(PlayerNameEdit.KEY);
        if (!string.IsNullOrEmpty(name)) Set(name);
    }
}
