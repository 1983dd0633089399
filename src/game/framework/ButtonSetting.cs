namespace BrickDuel.Game.Framework;

/// <summary>
/// The settings view's privacy policy button: opens the publisher's page in the system browser, or
/// shows the internet caution when it cannot.
/// </summary>
public class ButtonSetting : ButtonBehaviour
{
    /// <summary>The publisher's privacy policy while no configured page is given.</summary>
    public const string PRIVACY_POLICY_URL = "https://www.example.com/brickduel/privacy";

    /// <summary>
    /// The privacy policy's address: the configured page of the publish manager, the default only
    /// without one. A page configured empty stays empty, and opening it shows the caution.
    /// </summary>
    public static string PolicyUrl() => BrickDuel.Game.Services.PublishManager.Instance?.PolicyPage ?? PRIVACY_POLICY_URL;

    public ViewConfig? View => GetComponentInParent<ViewConfig>(true);

    public override bool ONCLICK()
    {
        BrickDuel.Game.Services.PublishManager.OpenOnline(PolicyUrl());
        return true;
    }
}
