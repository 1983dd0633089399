using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Net;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Tests.Shared;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// The services library alone in the headless host, talking to a real HTTP server on 127.0.0.1:
/// a publish manager pointed at it, the data manager and, when asked, the house-ad manager.
/// </summary>
public sealed class ServicesFixture : IDisposable
{
    public const string Folder = "ads";

    public ServicesFixture(bool houseAds = false, bool network = true, bool server = true, Action<ServicesFixture>? beforeBoot = null)
    {
        GameStatics.Reset();
        Server = new LocalWebServer();
        var scenes = new SceneRegistry();
        scenes.Register("Services", () =>
        {
            var publish = new GameObject("PublishManager").AddComponent<PublishManager>();
            publish.domain = server ? Server.Root : "";
            publish.controllerFolder = Folder;
            new GameObject("DataManager").AddComponent<DataManager>();
            if (houseAds) HouseAds = new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
        });
        Host = new HeadlessHost(scenes) { NetworkReachable = network };
        Host.Clock.Step = 1.0 / 60.0;
        beforeBoot?.Invoke(this);
        Host.Boot();
        Host.Step();
    }

    public LocalWebServer Server { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public HouseAdManager? HouseAds { get; private set; }

    public string ServerPath(string file) => "/" + Folder + "/" + file;

    public string CachePath(string name) => Path.Combine(Host.CacheRoot, name);

    /// <summary>Runs frames, letting the server answer between them, until the condition holds or 20 real seconds pass.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        WebLimits.Reset();
    }
}
