using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The loading look over everything once the loading view has gone: it hides the frames in which
/// the main screen is built, and fades out as soon as the main view has run, so that start-up
/// ends in a short dissolve instead of a fixed wait. The title, bricks and bar go in the first half
/// while the sky stays, and the sky in the second, so the loading title never shows over the main
/// screen's own.
/// </summary>
public sealed class LoadingFade : Behaviour
{
    public const string NAME = "LoadingFade";

    /// <summary>Seconds of the fade.</summary>
    public const float FADE = 0.3f;

    /// <summary>Seconds to wait for the main view before fading anyway (a stage opened straight away has none).</summary>
    public const float PATIENCE = 2f;

    public CanvasGroup? m_group;

    /// <summary>Everything of the look but its sky, which fades first.</summary>
    public CanvasGroup? m_content;

    private float _waited, _faded;
    private bool _isReady;

    /// <summary>Puts the loading look on the fore canvas; nothing without a canvas.</summary>
    public static LoadingFade? ON()
    {
        var canvas = MainUI.Fore ?? MainUI.Canvas;
        if (canvas == null) return null;
        var root = S.Stretched(NAME, canvas.Transform);
        var sky = S.Stretched("Backdrop", root);
        var content = S.Stretched("Content", root);
        var animation = LoadingView.BuildLook(content);
        animation.Enabled = false; // still: the bricks at rest, the bar full
        content.Find("Sky")?.SetParent(sky, false);
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;
        var fade = root.GameObject.AddComponent<LoadingFade>();
        fade.m_group = root.GameObject.AddComponent<CanvasGroup>();
        fade.m_content = content.GameObject.AddComponent<CanvasGroup>();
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
        float t = _faded / FADE;
        if (m_content != null) m_content.Alpha = Math.Clamp(1f - 2f * t, 0f, 1f);
        if (m_group != null) m_group.Alpha = Math.Clamp(2f - 2f * t, 0f, 1f);
        if (_faded < FADE) return;
        Enabled = false;
        Destroy(GameObject);
    }
}
