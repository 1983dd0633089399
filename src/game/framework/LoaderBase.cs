/*
 * Awake fills in the stage and challenge indexes, then either disables this loader or leaves it
 * for the first LateUpdate, which calls Load once. Load creates the objects and requests the
 * MainUI scene with funcMainUI as callback. That callback hands the scene's canvases to
 * PlayBehaviour.This, requests the Main scene and runs the Startup hook.
 */
using BrickDuel.Game.Services;
using BrickDuel.Platform;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Boots the game from the start-up scene: loads the saved progress, creates the application
/// object and its scene root at the end of the first frame, then loads the interface scenes.
/// </summary>
public class LoaderBase : Behaviour
{
    protected override void Awake()
    {
        // A negative index means not read yet; one already set is kept.
        if (GameBehaviour.stageIndex < 0 || GameBehaviour.challengeIndex < 0)
        {
            if (GameBehaviour.stageIndex < 0) GameBehaviour.stageIndex = GameBehaviour.GetStoredIndex(GameBehaviour.STAGE_INDEX);
            if (GameBehaviour.challengeIndex < 0) GameBehaviour.challengeIndex = GameBehaviour.GetStoredIndex("ChallengeIndex");
            // Registered scenes less the fixed ones: 12 with 4 fixed would store 8.
            Preferences.SetInt("EndStage", (Engine.Current?.Scenes.Registry.Count ?? 0) - GameBehaviour.FixedScenes);
            Preferences.SetInt("EndChallenge", 1);
        }
        CGame.fieldIndex = Preferences.GetInt("FieldIndex");

        // The application object already exists, so disabling this loader keeps LateUpdate from
        // running Load again.
        if (ApplicationBehaviourBase.This is not null)
        {
            Destroy(GameObject);
            Enabled = false;
            return;
        }

        var active = Engine.Current?.Scenes.ActiveScene ?? default;
        if (active.BuildIndex != 0 && active.BuildIndex != -1 && active.Name != "Startup")
        {
            Engine.Current?.Scenes.LoadScene(0, LoadSceneMode.Single);
            Enabled = false;
            return;
        }

        Screen.NeverSleep = true;
        if (LogoScreen.Instance is { } logo) logo.showTime = 9999f;
    }

    protected override void LateUpdate()
    {
        Load();
        Destroy(GameObject);
        Enabled = false;
    }

    protected virtual void Load()
    {
        // Must precede LoadScene, which waits through ApplicationBehaviourBase.This; without it
        // funcMainUI would not be called for a scene still loading.
        LibraryBase.Create("Application");
        var scene = LibraryBase.Create("Scene");
        if (PlayBehaviour.This is { } play && scene is not null) play.layerScene = scene;
        LibraryBase.LoadScene((int)SceneLevel.MainUI, funcMainUI, null, null);
    }

    public void funcMainUI(object? wParam, object? lParam)
    {
        // Load passes a null wParam, so LoadScene substitutes the scene handle; anything else ends
        // the boot here.
        if (wParam is not Scene scene) return;
        if (scene.IsLoaded && PlayBehaviour.This is { } play)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                var canvas = root.GetComponentInChildren<CanvasBehaviour>(true);
                if (canvas is null) continue;
                if (canvas.nDepth == (int)DEPTH.FORE) play.foreCanvas = canvas.Canvas;
                if (canvas.nDepth == (int)DEPTH.UI) play.uiCanvas = canvas.Canvas;
            }
        }
        // Nothing waits for this load, so Startup cannot rely on Main being ready.
        LibraryBase.LoadScene((int)SceneLevel.Main, null, null, null);
        DeviceVibration.Enabled = Config.IsVibrate;
        Startup();
        if (!PublisherEventListener.IsConnect) ApplicationBehaviourBase.This?.funcStartup(null, null);
    }

    /// <summary>A hook for games that need work right after the interface scenes load.</summary>
    protected virtual void Startup() { }
}
