using BrickDuel.Game.Services;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Services;

/// <summary>
/// Names under which the developer's view option opens the common screens, so that each can be
/// looked at without waiting for its moment: "ExitScreen", "RateAppScreen", "ForceUpdateScreen",
/// "InternetCautionScreen", "SettingsScreen" and "SocialScreen".
/// </summary>
public sealed class CommonScreenOpener : Behaviour
{
    private static readonly (string Name, Action Show)[] s_screens =
    [
        ("ExitScreen", CommonUI.ShowExitScreen),
        ("RateAppScreen", () => CommonUI.ShowRateAppScreen(null)),
        ("ForceUpdateScreen", CommonUI.ShowForceUpdateScreen),
        ("InternetCautionScreen", CommonUI.ShowInternetCautionScreen),
        ("SettingsScreen", () => CommonUI.Instance?.baseUI?.ShowScreen<SettingsScreen>()),
        ("SocialScreen", () => CommonUI.Instance?.baseUI?.ShowScreen<SocialScreen>()),
    ];

    private Action? _show;

    public static void Register(Engine engine)
    {
        foreach (var (name, show) in s_screens)
            engine.Templates.Register(name, () =>
            {
                var go = new GameObject(name);
                go.AddComponent<CommonScreenOpener>()._show = show;
                return go;
            });
    }

    // Shown from the first frame, once the object has been placed; the object itself is only a carrier.
    protected override void Start()
    {
        _show?.Invoke();
        Destroy(GameObject);
    }
}
