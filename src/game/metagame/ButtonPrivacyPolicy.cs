using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>Opens the privacy policy in the system browser, or shows the internet caution when it cannot.</summary>
public class ButtonPrivacyPolicy : ButtonBehaviour
{
    /// <summary>An address of this button's own; empty, the configured privacy page.</summary>
    public string url = "";

    public override bool ONCLICK()
    {
        BrickDuel.Game.Services.PublishManager.OpenOnline(string.IsNullOrEmpty(url) ? ButtonSetting.PolicyUrl() : url);
        return true;
    }
}
