using BrickDuel.Game.Framework;
using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Metagame;

/// <summary>Opens the privacy policy in the system browser.</summary>
public class ButtonPrivacyPolicy : ButtonBehaviour
{
    /// <summary>An address of this button's own; empty, the configured privacy page.</summary>
    public string url = "";

    public override bool ONCLICK()
    {
        AppServices.OpenUrl(string.IsNullOrEmpty(url) ? ButtonSetting.PolicyUrl() : url);
        return true;
    }
}
