using BrickDuel.Platform;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

// Additive scene loading and unloading with completion callbacks.
public static partial class LibraryBase
{
    private static SceneManager? Scenes => Engine.Current?.Scenes;

    /// <summary>The loaded scene of that build index, or an empty handle.</summary>
    public static Scene GetScene(int buildIndex)
    {
        var scenes = Scenes;
        if (scenes is null) return default;
        for (int i = 0; i < scenes.SceneCount; i++)
        {
            var scene = scenes.GetSceneAt(i);
            if (scene.BuildIndex == buildIndex) return scene;
        }
        return default;
    }

    public static Scene GetScene(string? name)
    {
        var scenes = Scenes;
        if (scenes is null || string.IsNullOrEmpty(name)) return default;
        for (int i = 0; i < scenes.SceneCount; i++)
        {
            var scene = scenes.GetSceneAt(i);
            if (scene.Name == name) return scene;
        }
        return default;
    }

    /// <summary>The build list's name for that index, loaded or not; "" when there is none.</summary>
    public static string GetSceneName(int buildIndex) => Scenes?.Registry.NameOf(buildIndex) ?? "";

    public static bool IsScene(int buildIndex) => GetScene(buildIndex).IsValid;

    public static bool IsScene(string? name) => GetScene(name).IsValid;

    /// <summary>
    /// Loads the scene additively and then calls func with (wParam, or the new scene's handle when
    /// wParam is empty, lParam). A scene that is already loaded is not loaded again: func is called
    /// at once with that scene, and without func the result is false. False also when the scene
    /// cannot be loaded.
    /// </summary>
    public static bool LoadScene(int buildIndex, Callback? func, object? wParam, object? lParam)
    {
        var loaded = GetScene(buildIndex);
        if (loaded.IsValid) return CallLoaded(loaded, func, wParam, lParam);
        var scenes = Scenes;
        var op = scenes?.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
        if (scenes is null || op is null) return false;
        WaitForLoad(op, scenes.GetSceneByBuildIndex(buildIndex), func, wParam, lParam);
        return true;
    }

    public static bool LoadScene(string? name, Callback? func, object? wParam, object? lParam)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var loaded = GetScene(name);
        if (loaded.IsValid) return CallLoaded(loaded, func, wParam, lParam);
        var scenes = Scenes;
        var op = scenes?.LoadSceneAsync(name, LoadSceneMode.Additive);
        if (scenes is null || op is null) return false;
        WaitForLoad(op, scenes.GetSceneByName(name), func, wParam, lParam);
        return true;
    }

    /// <summary>
    /// Unloads a loaded scene and, while the application object exists, calls func when the unload
    /// has completed; for a scene that is not loaded func is called at once.
    /// </summary>
    public static void UnloadScene(Scene scene, Callback? func, object? wParam, object? lParam)
    {
        if (!scene.IsLoaded)
        {
            func?.Invoke(wParam, lParam);
            return;
        }
        var op = Scenes?.UnloadSceneAsync(scene);
        ApplicationBehaviourBase.This?.WaitThenCall(op, func, wParam, lParam);
    }

    /// <summary>As above for the loaded scene of that build index; nothing when none is loaded.</summary>
    public static void UnloadScene(int buildIndex, Callback? func, object? wParam, object? lParam)
    {
        var scene = GetScene(buildIndex);
        if (scene.IsValid) UnloadScene(scene, func, wParam, lParam);
    }

    public static void ActiveScene(Scene scene)
    {
        if (scene.IsLoaded) Scenes?.SetActiveScene(scene);
    }

    /// <summary>Queued form of <see cref="ActiveScene"/>: wParam is a scene, a scene level or a name; otherwise lParam a name.</summary>
    public static void funcActiveScene(object? wParam, object? lParam)
    {
        var scene = wParam switch
        {
            Scene s => s,
            SceneLevel level => GetScene((int)level),
            int buildIndex => GetScene(buildIndex),
            string name => GetScene(name),
            _ => GetScene(lParam as string),
        };
        ActiveScene(scene);
    }

    private static bool CallLoaded(Scene scene, Callback? func, object? wParam, object? lParam)
    {
        if (func is null) return false;
        func(wParam ?? scene, lParam);
        return true;
    }

    private static void WaitForLoad(AsyncOperation op, Scene scene, Callback? func, object? wParam, object? lParam)
    {
        if (func is null) return;
        ApplicationBehaviourBase.This?.WaitThenCall(op, func, wParam ?? scene, lParam);
    }
}
