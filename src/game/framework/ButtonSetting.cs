using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Framework;

/// <summary>The settings view's privacy policy button: opens the publisher's page in the system browser.</summary>
public class ButtonSetting : ButtonBehaviour
{
    /// <summary>The publisher's privacy policy, the one place the address is kept.</summary>
    public const string PRIVACY_POLICY_URL = "https://www.example.com/brickduel/privacy";

    public ViewConfig? View => GetComponentInParent<ViewConfig>(true);

    public override bool ONCLICK()
    {
        AppServices.OpenUrl(PRIVACY_POLICY_URL);
        return true;
    }
}
