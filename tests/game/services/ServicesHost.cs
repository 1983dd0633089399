using BrickDuel.Game.Framework;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The headless engine with one scene of services objects, on fresh statics, booted and run one frame.</summary>
internal sealed class ServicesHost : IDisposable
{
    public ServicesHost(Action<GameObject> build, IPreferences? preferences = null, DateTime? now = null, int width = 540, int height = 1080)
    {
        GameStatics.Reset();
        var scenes = new SceneRegistry();
        scenes.Register("Services", () => build(new GameObject("Services")));
        Host = new HeadlessHost(scenes, preferences ?? new MemoryPreferences(), screenWidth: width, screenHeight: height);
        if (now is { } moment) Host.WallClock.Set(moment);
        Host.Boot();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
