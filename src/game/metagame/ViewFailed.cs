using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The failed result view ("Failed").</summary>
public class ViewFailed : ViewBehaviour
{
    public const string TEMPLATE = "Failed";

    public static ViewFailed? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens the view after the delay, or at once without one.</summary>
    public static void ON(float delay)
    {
        if (delay > 0)
        {
            MessageQueue.ON(funcON, null, null, delay, 0);
            return;
        }
        if (This == null) MainUI.Create(TEMPLATE);
    }

    public static void funcON(object? wParam, object? lParam) => ON(0f);

    /// <summary>Closes the open view.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }
}
