using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The loading view ("Loading") shown at start-up: it counts its delay down in game time and goes;
/// as it goes, the level map scrolls (if there is one) and the main view opens.
/// </summary>
public class ViewLoading : SingleViewBehaviour<ViewLoading>
{
    public const string TEMPLATE = "Loading";

    /// <summary>Seconds still to show.</summary>
    public float fDelay = 3f;

    public static void ON() => Open(TEMPLATE);

    protected override void Update()
    {
        fDelay -= GameTime.DeltaTime;
        if (fDelay > 0) return;
        Enabled = false;
        Release();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (LevelMap.This != null) LevelMap.LevelClearTranslate();
        ViewMain.ON();
    }
}
