using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The loading view ("Loading") shown at start-up: it counts its delay down in game time and goes;
/// as it goes, the level map scrolls (if there is one) and the main view opens.
/// </summary>
public class ViewLoading : ViewBehaviour
{
    public const string TEMPLATE = "Loading";

    public static ViewLoading? This;

    /// <summary>Seconds still to show.</summary>
    public float fDelay = 3f;

    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    /// <summary>Whether the loading view is open.</summary>
    public static bool Is() => This != null;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void Update()
    {
        fDelay -= GameTime.DeltaTime;
        if (fDelay > 0) return;
        Enabled = false;
        Release();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
        if (LevelMap.This != null) LevelMap.LevelClearTranslate();
        ViewMain.ON();
    }
}
