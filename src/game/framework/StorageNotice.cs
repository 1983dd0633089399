using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Shows its panel while the preferences cannot reach lasting storage (another copy of the game
/// holds the file, the file is read-only, saves keep failing), so the player is not surprised by
/// lost progress later.
/// </summary>
public class StorageNotice : Behaviour
{
    public GameObject? m_panel;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (m_panel is null) return;
        bool show = !Preferences.IsStorageHealthy;
        if (m_panel.ActiveSelf != show) m_panel.SetActive(show);
    }
}
