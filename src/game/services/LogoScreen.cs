using System.Collections;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// The maker's logo shown at launch; it closes itself after <see cref="showTime"/> seconds of real
/// time. However it goes (the game removes it once it runs), <see cref="DeactivateAction"/> runs once.
/// </summary>
public sealed class LogoScreen : Behaviour
{
    public static LogoScreen? Instance;

    public float showTime = 2f;

    public Action? DeactivateAction;

    private bool _shown;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        yield return new WaitForSecondsRealtime(showTime);
        GameObject.SetActive(false);
        End();
    }

    private bool _ended;

    private void End()
    {
        if (_ended) return;
        _ended = true;
        DeactivateAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        End();
        if (Instance == this) Instance = null;
    }
}
