using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The loading look over everything once the loading view has gone: it hides the frames in which
/// the main screen is built, and fades out as soon as the main view has run, so that start-up
/// ends in a short dissolve instead of a fixed wait.
/// </summary>
public sealed class LoadingFade : Behaviour
{
    public const string NAME = "LoadingFade";

    /// <summary>Seconds of the fade.</summary>
    public const float FADE = 0.3f;

    /// <summary>Seconds to wait for the main view before fading anyway (a stage opened straight away has none).</summary>
    public const float PATIENCE = 2f;

    public CanvasGroup? m_group;

    private float _waited, _faded;
    private bool _isReady;

    /// <summary>Puts the loading look on the fore canvas; nothing without a canvas.</summary>
    public static LoadingFade? ON()
    {
        var canvas = MainUI.Fore ?? MainUI.Canvas;
        if (canvas == null) return null;
        var root = S.Stretched(NAME, canvas.Transform);
        var animation = LoadingView.BuildLook(root);
        animation.Enabled = false; // still: the bricks at rest, the bar full
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;
        var fade = root.GameObject.AddComponent<LoadingFade>();
        fade.m_group = root.GameObject.AddComponent<CanvasGroup>();
        return fade;
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        if (!_isReady)
        {
            // Once the main view and its map (or a stage) are up; the frames that build them pass under the cover.
            _isReady = ViewMain.Is() && LevelMap.This != null || GenericStageBehaviour.Generic != null || (_waited += dt) >= PATIENCE;
            return;
        }
        _faded += dt;
        if (m_group != null) m_group.Alpha = Math.Clamp(1f - _faded / FADE, 0f, 1f);
        if (_faded < FADE) return;
        Enabled = false;
        Destroy(GameObject);
    }
}
