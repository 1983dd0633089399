using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>A tip ("Tip") in front of every view; it goes by itself three seconds after it shows.</summary>
public class ViewTip : SingleViewBehaviour<ViewTip>
{
    public const string TEMPLATE = "Tip";
    public const float SHOW_TIME = 3f;

    private bool isFirstEnabled;

    public static void ON()
    {
        if (This != null) return;
        // The fore canvas draws above every view of the interface canvas.
        MainUI.Create(TEMPLATE, MainUI.Fore ?? MainUI.Canvas);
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
        base.OnDestroy();
    }
}
