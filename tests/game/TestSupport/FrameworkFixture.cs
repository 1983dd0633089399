using BrickDuel.Game.Framework;
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// The framework alone in the headless host: one scene holding an application object with the
/// framework's services, booted on fresh statics. More scenes can follow it in the build list.
/// </summary>
public sealed class FrameworkFixture : IDisposable
{
    public const string SceneName = "Framework";

    public FrameworkFixture(
        IPreferences? preferences = null,
        bool withApplication = true,
        Action<SceneRegistry>? moreScenes = null,
        Func<GameObject, GameBehaviour>? addGame = null,
        double frameStep = 1.0 / 60.0)
    {
        GameStatics.Reset();
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, () =>
        {
            if (withApplication) BuildApplication(addGame ?? (go => go.AddComponent<CGame>()));
        });
        moreScenes?.Invoke(scenes);
        Host = new HeadlessHost(scenes, preferences);
        Host.Clock.Step = frameStep;
        Engine.Templates.Register("RewardInitialize", () =>
        {
            RewardInitializations++;
            return new GameObject("RewardInitialize");
        });
        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ApplicationBehaviourBase? App => ApplicationBehaviourBase.This;

    public CMessageQueue Queue => App?.MessageQueue ?? throw new InvalidOperationException("No message queue.");

    /// <summary>How often the "RewardInitialize" template was instantiated.</summary>
    public int RewardInitializations { get; private set; }

    /// <summary>The number of the frame last run; 0 before the first.</summary>
    public int Frame => Engine.Time.FrameCount;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();

    // A stand-in for the application template: the application component on the root, each
    // service on a child of its own.
    private static void BuildApplication(Func<GameObject, GameBehaviour> addGame)
    {
        var root = new GameObject("Application");
        root.AddComponent<ApplicationBehaviour>();
        addGame(Child(root, "Game"));
        Child(root, "MessageQueue").AddComponent<CMessageQueue>();
        Child(root, "Sound").AddComponent<CSound>();
        Child(root, "Phase").AddComponent<CPhase>();
        Child(root, "Time").AddComponent<CTime>();
        Child(root, "Assets").AddComponent<Assets>();
        Child(root, "Play").AddComponent<PlayBehaviour>();
    }

    private static GameObject Child(GameObject root, string name) => GameObject.Create(name, root.Transform);
}
