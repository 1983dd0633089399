using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// A developer's shortcut to the menu and result views: once the main screen is up, opens the
/// named view templates in order, so that each can be looked at without playing up to it.
/// </summary>
public sealed class DeveloperViewOpener : Behaviour
{
    /// <summary>Real seconds to let the main screen settle before the views open.</summary>
    public const float SETTLE = 1f;

    public string[] m_views = [];

    private float _waited;

    /// <summary>Asks for the views (template names) to be opened after start-up.</summary>
    public static void Request(IReadOnlyList<string> views)
    {
        var go = new GameObject("DeveloperViewOpener");
        go.AddComponent<DeveloperViewOpener>().m_views = [.. views];
    }

    protected override void Update()
    {
        if (ApplicationBehaviourBase.This is not { isStartup: true }) return;
        // After the loading screen, once the main view and its bars are up, so that the bottom
        // bar's first pick of the main tab does not slide a page that was opened here away.
        if (!ViewMain.Is() || !Game.Metagame.ViewBottom.Is()) return;
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < SETTLE) return;
        foreach (var name in m_views)
        {
            if (MainUI.Create(name) is null) Log.Warning("No view template \"" + name + "\"");
            else Log.Info("Developer view: " + name);
        }
        Destroy(GameObject);
        Enabled = false;
    }
}
