using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>A tip ("Tip") in front of every view; it goes by itself three seconds after it shows.</summary>
public class ViewTip : ViewBehaviour
{
    public const string TEMPLATE = "Tip";
    public const float SHOW_TIME = 3f;

    public static ViewTip? This;

    private bool isFirstEnabled;

    public static void ON()
    {
        if (This != null) return;
        // The fore canvas draws above every view of the interface canvas.
        MainUI.Create(TEMPLATE, MainUI.Fore ?? MainUI.Canvas);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewTip? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        MessageQueue.ON(funcClose, null, null, SHOW_TIME, 0);
    }

    public void funcClose(object? wParam, object? lParam) => Release();

    protected override void OnDestroy()
    {
        MessageQueue.Cancel(funcClose, null, null);
        if (ReferenceEquals(This, this)) This = null;
    }
}
