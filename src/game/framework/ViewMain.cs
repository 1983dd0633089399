namespace BrickDuel.Game.Framework;

/// <summary>The main view ("Main"); the scene flow opens it, a stage closes it.</summary>
public class ViewMain : ViewBehaviour
{
    public const string TEMPLATE = "Main";

    public static ViewMain? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens the main view unless it is open.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
    }

    /// <summary>Closes the open main view.</summary>
    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;
}
