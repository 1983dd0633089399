using BrickDuel.Game.Services;

namespace BrickDuel.Game.Framework;

/// <summary>The A/B test view ("ABTest"): a developer's pick of the test group before the game starts.</summary>
public class ViewABTestSelecter : SingleViewBehaviour<ViewABTestSelecter>
{
    public const string PATH = "ABTest";

    /// <summary>Opens the view and takes the logo screen away, which would cover it.</summary>
    public static void ON()
    {
        if (LogoScreen.Instance is { } logo) Destroy(logo.GameObject);
        Open(PATH);
    }
}
