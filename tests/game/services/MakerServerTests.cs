using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Tests.Shared;

namespace BrickDuel.Game.Tests.Services;

public sealed class MakerServerTests : IDisposable
{
    public void Dispose() => MakerServer.Reset();

    [Theory]
    [InlineData("http://127.0.0.1:8765/HouseAd", true, "http://127.0.0.1:8765", "HouseAd")]
    [InlineData("https://127.0.0.1/a/b/", true, "https://127.0.0.1", "a/b")]
    [InlineData("http://127.0.0.1", true, "http://127.0.0.1", "HouseAd")]
    [InlineData("ftp://127.0.0.1/x", false, "", "HouseAd")]
    [InlineData("http://user:secret@127.0.0.1/x", false, "", "HouseAd")]
    [InlineData("http://127.0.0.1/x?y=1", false, "", "HouseAd")]
    [InlineData("", false, "", "HouseAd")]
    public void A_server_address_gives_the_domain_and_the_folder(string address, bool taken, string domain, string folder)
    {
        Assert.Equal(taken, MakerServer.Configure(address));
        Assert.Equal((domain, folder), (MakerServer.Domain, MakerServer.ControllerFolder));
    }

    [Theory]
    [InlineData("PolicyPage", "https://example.test/policy", true)]
    [InlineData("PolicyPage", "mailto:someone@example.test", false)]
    [InlineData("Nowhere", "https://example.test/", false)]
    public void Pages_are_named_web_addresses(string name, string address, bool taken)
    {
        Assert.Equal(taken, MakerServer.SetPage(name, address));
        Assert.Equal(taken, MakerServer.Pages.ContainsKey(name));
    }

    [Fact]
    public void The_main_screen_shows_the_card_only_with_a_server()
    {
        using (var game = new GameFixture())
        {
            Assert.True(game.Host.StepUntil(() => ViewMain.This != null, 20));
            game.Step(5);
            var card = ViewMain.This!.GetComponentInChildren<HouseAdNative>(includeInactive: true);
            Assert.NotNull(card);
            Assert.False(card!.GameObject.ActiveSelf);
            Assert.Equal(1, game.Host.LogSink.Count(HouseAdManager.NO_SERVER));
        }

        using var server = new LocalWebServer();
        server.Serve("/HouseAd/NativeVersion.txt", "24.03.05");
        server.Serve("/HouseAd/NativeData.txt",
            "v\t" + server.Url("/videos") + "\nboost\nnormal\t\n1\tgame\t\tgame\t\tgame.mp4\tTower Stack\tStack the blocks");
        server.Serve("/videos/game.mp4", new byte[] { 1 });
        MakerServer.Configure(server.Url("/HouseAd"));
        using var withServer = new GameFixture();
        withServer.Host.NetworkReachable = true;
        // The server answers between frames, on its own threads.
        bool StepUntil(Func<bool> condition)
        {
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!condition() && DateTime.UtcNow < until)
            {
                withServer.Step();
                Thread.Sleep(1);
            }
            return condition();
        }
        Assert.True(StepUntil(() => ViewMain.This != null));
        var shown = ViewMain.This!.GetComponentInChildren<HouseAdNative>(includeInactive: true)!;
        Assert.True(StepUntil(() => shown.video!.IsPrepared));
        Assert.True(shown.GameObject.ActiveInHierarchy);
        Assert.Equal("Tower Stack", shown.gameName!.Value);
    }
}
