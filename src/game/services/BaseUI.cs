using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>
/// The host of a game's full-screen panels: it creates them from their templates, stretched over
/// itself, indexes them by class, and gives the back key to the last one that is open.
/// </summary>
public sealed class BaseUI : Behaviour
{
    public Canvas? Canvas;
    public readonly List<Template> templates = [];
    public readonly List<BaseScreen> screens = [];
    public readonly Dictionary<string, BaseScreen> screenList = new(StringComparer.Ordinal);

    private bool _created;

    protected override void Awake()
    {
        Canvas = GetComponentInParent<Canvas>();
        Create();
    }

    /// <summary>Creates the panels of the templates (once), all active.</summary>
    public void Create()
    {
        if (_created || templates.Count == 0) return;
        _created = true;
        foreach (var template in templates)
        {
            var go = Engine.Current?.Templates.Instantiate(template, Transform);
            if (go is null) continue;
            go.Name = go.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            if (go.Transform is RectTransform rt) rt.Stretch(0, 0, 0, 0);
            if (go.GetComponent<BaseScreen>() is not { } screen) continue;
            screens.Add(screen);
            screenList[screen.GetType().Name] = screen;
            go.SetActive(true);
        }
    }

    /// <summary>Readies every panel, then closes it.</summary>
    public void Init()
    {
        Create();
        foreach (var screen in screens)
        {
            screen.Init();
            screen.GameObject.SetActive(false);
        }
    }

    public void SetScreensActive(bool value)
    {
        foreach (var screen in screens) screen.GameObject.SetActive(value);
    }

    public T? GetScreen<T>() where T : BaseScreen =>
        screenList.TryGetValue(typeof(T).Name, out var screen) ? screen as T : null;

    public T? ShowScreen<T>() where T : BaseScreen
    {
        var screen = GetScreen<T>();
        if (screen != null) screen.Show();
        return screen;
    }

    /// <summary>The back key goes to the last open panel, in template order; false when none is open.</summary>
    public bool OnClickBackButton()
    {
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            if (!screens[i].GameObject.ActiveSelf) continue;
            screens[i].OnClickBackButton();
            return true;
        }
        return false;
    }
}
