namespace BrickDuel.Game.Framework;

/// <summary>
/// The one live screen transition: the old screen is captured and held on the fore canvas while
/// the scenes change underneath, then fades out. A request while one is live is dropped.
/// </summary>
public static class SceneChanger
{
    public const string TEMPLATE = "CaptureSceneChanger";

    /// <summary>The live transition until its end is asked for; nothing otherwise.</summary>
    public static SceneChangerBehaviour? scenechanger;

    /// <summary>A transition that runs the callback once the screen is captured.</summary>
    public static bool ON(Callback? func, object? wParam, object? lParam) => Begin(-1, func, wParam, lParam);

    /// <summary>A transition that loads the scene of that build index, then runs the callback with the new scene.</summary>
    public static bool ON(int buildIndex, Callback? func, object? wParam, object? lParam) => Begin(buildIndex, func, wParam, lParam);

    /// <summary>Ends the live transition: its captured screen fades out.</summary>
    public static void OFF()
    {
        var changer = scenechanger;
        scenechanger = null;
        if (changer != null) changer.OFF();
    }

    public static void funcOFF(object? wParam, object? lParam) => OFF();

    public static bool Is() => scenechanger != null;

    public static SceneChangerBehaviour? Current => scenechanger;

    private static bool Begin(int buildIndex, Callback? func, object? wParam, object? lParam)
    {
        if (Is()) return false;
        var created = MainUI.Create(TEMPLATE, MainUI.Fore);
        var changer = created?.GetComponent<SceneChangerBehaviour>();
        if (changer == null)
        {
            if (created != null) LibraryBase.Destroy(created);
            return false;
        }
        changer.nSceneLevel = buildIndex;
        changer.callback.Set(func, wParam, lParam);
        scenechanger = changer;
        return true;
    }
}
