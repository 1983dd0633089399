/*
 * Gives tests an engine without a window, and a Recorder behaviour that notes its lifecycle calls.
 * The fixture registers its scenes and boots the host into the first; the test then advances
 * frames through Step or the host, and disposing the fixture disposes the host.
 */
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Platform.Tests.Support;

/// <summary>A headless engine with a few empty scenes, booted into the first.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(params string[] sceneNames)
    {
        Scenes = new SceneRegistry();
        // The builder is looked up when a scene loads, so one added to Builders after construction
        // still counts. The boot below happens before a test can add any, so the first scene
        // starts empty.
        foreach (var name in sceneNames.Length == 0 ? ["Boot", "Second", "Third"] : sceneNames)
            Scenes.Register(name, () => Builders.GetValueOrDefault(name)?.Invoke());
        Host = new HeadlessHost(Scenes);
        Host.Boot();
    }

    public SceneRegistry Scenes { get; }

    /// <summary>What each scene holds; set before loading it.</summary>
    public Dictionary<string, Action> Builders { get; } = [];

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every lifecycle call of its instances into a shared list.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Give several recorders the same list to see the order between them; while it is null, calls
    /// are dropped.
    /// </summary>
    public List<string>? Events { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>
    /// With Tag "a", Awake is noted as "a.Awake".
    /// </summary>
    private void Add(string what) => Events?.Add($"{Tag}.{what}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
