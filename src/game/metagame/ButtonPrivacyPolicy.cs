using BrickDuel.Game.Framework;
using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Metagame;

/// <summary>Opens the privacy policy in the system browser.</summary>
public class ButtonPrivacyPolicy : ButtonBehaviour
{
    public string url = ButtonSetting.PRIVACY_POLICY_URL;

    public override bool ONCLICK()
    {
        AppServices.OpenUrl(url);
        return true;
    }
}
