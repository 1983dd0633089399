/*
 * Runs HouseAdManager from boot to a loaded game list, and the HouseAdNative card that shows the
 * games. Start prepares the server and the cache before the host boots, because the manager begins
 * loading during boot: it compares the version file's date with the stored one, then takes the
 * list from the server or the cache. The card tests build a card by hand, wait for
 * LoadedNativeData and call ShowAd to move through the games. State such as the lists, the end
 * action and the preferences is static, so tests reach it without holding the manager.
 */
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Net;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;
using BrickDuel.Platform.Video;

namespace BrickDuel.Game.Tests.Services;

/// <summary>House ads end to end against a real server on 127.0.0.1.</summary>
public sealed class HouseAdTests : IDisposable
{
    /// <summary>
    /// These names are used on the server, and the list keeps its name in the cache folder too.
    /// </summary>
    private const string Version = "NativeVersion.txt";
    private const string List = "NativeData.txt";

    /// <summary>
    /// Built by each test and not in the constructor, because the server's pages and the cache must
    /// be in place before the fixture boots.
    /// </summary>
    private ServicesFixture? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// A game line has eight tab-separated columns. The tests rely on column 1 for the package, 2
    /// for the link, 5 for the video, 6 for the name and 7 for the text, counted from 0.
    /// </summary>
    private static string Game(string package, string link, string video, string name, string text = "Fun") =>
        string.Join('\t', "x", package, link, "ios." + package, "", video, name, text);

    /// <summary>
    /// The second column of the head line is the video folder. The lines "boost" and "normal" then
    /// open the two groups of games, and either group may be empty.
    /// </summary>
    private static string ListText(string[] boost, string[] normal) =>
        string.Join("\n", ["head\thttp://127.0.0.1:1/videos", "boost", .. boost, "normal\t", .. normal]);

    private static readonly string Three = ListText([],
    [
        Game("com.a.one", "https://store/one", "one.mp4", "One"),
        Game("com.a.two", "https://store/two", "two.mp4", "Two"),
        Game("com.a.three", "https://store/three", "three.mp4", "Three"),
    ]);

    private ServicesFixture Start(string? version = "24.03.05", string? list = null, bool network = true, Action<ServicesFixture>? before = null)
    {
        // The before callback runs last, after the default pages are served and still ahead of
        // boot, so a test can add to or replace them. A null version or list leaves that page
        // unserved.
        _f = new ServicesFixture(houseAds: true, network: network, beforeBoot: f =>
        {
            // The words after the tab are not part of the date; the reader has to cut them off.
            if (version is not null) f.Server.Serve(f.ServerPath(Version), version + "\tlist date");
            if (list is not null) f.Server.Serve(f.ServerPath(List), list);
            before?.Invoke(f);
        });
        return _f;
    }

    private static void Cache(ServicesFixture f, string name, string text)
    {
        // File.WriteAllText does not create folders, and before boot the cache folder may not
        // exist.
        Directory.CreateDirectory(f.Host.CacheRoot);
        File.WriteAllText(f.CachePath(name), text);
    }

    [Fact]
    public void An_uncached_list_is_fetched_cached_parsed_and_announced()
    {
        int announced = 0;
        // The action is static, so handlers left by an earlier test are dropped first. The new one
        // is added before boot, or it could miss the announcement.
        HouseAdManager.LoadNativeDataEndAction = null;
        var f = Start(list: Three, before: _ => HouseAdManager.LoadNativeDataEndAction += () => announced++);
        Assert.True(f.StepUntil(() => HouseAdManager.LoadedNativeData));
        Assert.Equal(1, announced);
        Assert.Equal(["One", "Two", "Three"], HouseAdManager.NativeNormalDatas.Select(d => d.gameName));
        Assert.True(HouseAdManager.HaveToShowNativeNormal);
        Assert.False(HouseAdManager.HaveToShowNativeBoost);
        Assert.Equal("http://127.0.0.1:1/videos", HouseAdManager.NativeVideoFolderUrl);
        Assert.Equal(Three, File.ReadAllText(f.CachePath(List)));
        // The stored date is the one in the version file, not the time of the download, so later
        // comparisons stay between two dates of the server.
        Assert.Equal(new DateTime(2024, 3, 5), HouseAdManager.LastUpdateHouseAdNative);
    }

    /// <summary>
    /// The served version means 5 March 2024, 00:00. An equal or later stored date keeps the cache;
    /// 4 March, 23:00 is one hour older and causes a download.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 0, false)]
    [InlineData(2024, 3, 6, 0, false)]
    [InlineData(2024, 3, 4, 23, true)]
    public void A_list_not_newer_than_the_stored_date_is_read_from_the_cache(int year, int month, int day, int hour, bool fetched)
    {
        var f = Start(list: Three, before: f =>
        {
            // The cached list names another game than the served one, so the name shown at the end
            // reveals which was parsed.
            Cache(f, List, ListText([], [Game("com.a.cached", "https://store/c", "c.mp4", "Cached")]));
            HouseAdManager.UpdateLastHouseAdNativeDate(new DateTime(year, month, day, hour, 0, 0));
        });
        Assert.True(f.StepUntil(() => HouseAdManager.LoadedNativeData));
        Assert.Equal(fetched ? 1 : 0, f.Server.Hits(f.ServerPath(List)));
        Assert.Equal(fetched ? "One" : "Cached", HouseAdManager.NativeNormalDatas[0].gameName);
    }

    [Fact]
    public void Offline_the_cached_list_is_read_at_once_and_nothing_is_sent()
    {
        int sent = WebRequest.SentCount, announced = 0;
        var f = Start(list: Three, network: false, before: f =>
        {
            Cache(f, List, Three);
            HouseAdManager.LoadNativeDataEndAction += () => announced++;
        });
        // Checked before any step: without a network the cached list is parsed during boot.
        Assert.True(HouseAdManager.LoadedNativeData);
        Assert.Equal(3, HouseAdManager.NativeNormalDatas.Count);
        f.Host.StepSeconds(3);
        Assert.Equal(sent, WebRequest.SentCount);
        // The end action does not run on this path, so code waiting for the list also has to look
        // at LoadedNativeData.
        Assert.Equal(0, announced);
    }

    [Fact]
    public void Without_a_server_house_ads_stay_off_with_one_log_line()
    {
        int sent = WebRequest.SentCount;
        _f = new ServicesFixture(houseAds: true, server: false);
        _f.Host.StepSeconds(2);
        Assert.Equal(1, _f.Host.LogSink.Count(HouseAdManager.NO_SERVER));
        Assert.Equal(sent, WebRequest.SentCount);
        Assert.False(HouseAdManager.LoadedNativeData);
        var card = Card();
        // The card gets two frames to notice that no list will come and to switch its own object
        // off.
        _f.Host.Step(2);
        Assert.False(card.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first list has no column for the video folder. The second has a valid head but one game
    /// line of three columns, and that single line is enough to reject everything.
    /// </summary>
    [Theory]
    [InlineData("only one column")]
    [InlineData("head\tv\nboost\nx\tshort\tline\nnormal\t")]
    public void A_short_list_is_refused_whole_and_its_cached_copy_dropped(string list)
    {
        var f = Start(list: list);
        Assert.True(f.StepUntil(() => f.Host.LogSink.Lines.Any(l => l.Message.StartsWith("House-ad list refused"))));
        f.Host.Step(2);
        Assert.False(HouseAdManager.LoadedNativeData);
        Assert.Empty(HouseAdManager.NativeBoostDatas);
        // Dropping the copy keeps the next start from reading the same bad list again, and the
        // older date checked below makes that start fetch a new one.
        Assert.False(File.Exists(f.CachePath(List)));
        Assert.True(HouseAdManager.LastUpdateHouseAdNative < new DateTime(2024, 3, 5));
    }

    [Theory]
    [InlineData("puzzle", "", "com.Tollbrook.puzzle", "https://play.google.com/store/apps/details?id=com.Tollbrook.puzzle")]
    [InlineData("puzzle", "market://details?id=x", "com.Tollbrook.puzzle", "https://play.google.com/store/apps/details?id=com.Tollbrook.puzzle")]
    [InlineData("com.maker.race", "", "com.maker.race", "https://play.google.com/store/apps/details?id=com.maker.race")]
    [InlineData("com.maker.race", "https://example.test/race", "com.maker.race", "https://example.test/race")]
    public void Bare_package_names_get_the_prefix_and_missing_links_the_store_page(string package, string link, string expectedPackage, string expectedLink)
    {
        Assert.True(HouseAdManager.LoadNativeDatas(ListText([], [Game(package, link, "v.mp4", "G")])));
        // Taking the last entry keeps the check valid even if the static list already held games.
        var data = HouseAdManager.NativeNormalDatas[^1];
        Assert.Equal(expectedPackage, data.androidPackageName);
        Assert.Equal(expectedLink, data.androidStoreLink);
    }

    // --- the card ------------------------------------------------------------------------------

    private HouseAdNative Card()
    {
        var root = new GameObject("Card");
        var ad = GameObject.Create("Ad", root.Transform);
        var videoObject = GameObject.CreateUI("Video", ad.Transform);
        // The picture sits on the same object as the player; the download test finds it there
        // through GetComponent.
        videoObject.AddComponent<RawImage>();
        // The component is added before its references are set, so it can use them only from the
        // next frame on. No step may come between here and the return.
        var card = root.AddComponent<HouseAdNative>();
        card.ad = ad;
        card.video = videoObject.AddComponent<VideoPlayer>();
        card.gameName = GameObject.Create("Name", ad.Transform).AddComponent<Text>();
        card.contentsText = GameObject.Create("Text", ad.Transform).AddComponent<Text>();
        card.loadingImage = GameObject.Create("Loading", root.Transform);
        card.poster = GameObject.Create("Poster", ad.Transform);
        card.button = root.AddComponent<Button>();
        return card;
    }

    private (ServicesFixture, HouseAdNative) LoadedCard(string list)
    {
        var f = Start(list: list);
        var card = Card();
        Assert.True(f.StepUntil(() => HouseAdManager.LoadedNativeData));
        // This frame lets the card notice the loaded list and show its first game. That counts as
        // a showing, so the callers' loops start at 1.
        f.Host.Step();
        return (f, card);
    }

    [Fact]
    public void Each_of_three_games_is_shown_three_times_in_turn()
    {
        var (_, card) = LoadedCard(Three);
        var shown = new List<string> { card.gameName!.Value };
        // Nine calls after the first showing make ten in all: three games times three, and one
        // more to prove the return to the first game.
        for (int i = 1; i < 10; i++)
        {
            card.ShowAd();
            shown.Add(card.gameName.Value);
        }
        Assert.Equal(["One", "One", "One", "Two", "Two", "Two", "Three", "Three", "Three", "One"], shown);
    }

    [Fact]
    public void A_tapped_game_stays_for_six_showings_in_all()
    {
        var (_, card) = LoadedCard(Three);
        var opened = new List<string>();
        // The replaced opener records the address and reports success, so no browser is started.
        Platform.Engine.Current!.Device.UrlOpener = url => { opened.Add(url); return true; };
        card.button!.Click();
        var shown = new List<string> { card.gameName!.Value };
        // The tap comes during the first showing. Five more showings of One complete the six, and
        // the last two calls move on to Two.
        for (int i = 1; i < 8; i++)
        {
            card.ShowAd();
            shown.Add(card.gameName.Value);
        }
        Assert.Equal(["One", "One", "One", "One", "One", "One", "Two", "Two"], shown);
        Assert.Equal(["https://store/one"], opened);
    }

    [Fact]
    public void Boost_games_hide_the_normal_ones()
    {
        var (_, card) = LoadedCard(ListText([Game("com.a.boost", "https://store/b", "b.mp4", "Boost")], [Game("com.a.n", "https://store/n", "n.mp4", "Normal")]));
        // Seven calls are more than two full turns of three, enough to move on to a normal game if
        // those took part. The stored index of the normal games must still be 0.
        for (int i = 0; i < 7; i++) card.ShowAd();
        Assert.Equal("Boost", card.gameName!.Value);
        Assert.Equal(0, Preferences.GetInt(HouseAdManager.NATIVE_INDEX));
    }

    [Fact]
    public void The_card_shows_the_video_once_it_is_downloaded_and_prepared()
    {
        var f = Start(before: f =>
        {
            // The video folder has to point at the test server, whose address is known only once
            // the fixture exists, so the list is built here and not passed to Start.
            f.Server.Serve(f.ServerPath(List), ListText([], [Game("com.a.one", "https://store/one", "one.mp4", "One", "Draw and duel")])
                .Replace("http://127.0.0.1:1/videos", f.Server.Url("/videos")));
            // Any bytes will do, since the test checks that the player is prepared and has a
            // texture, not what the picture shows.
            f.Server.Serve("/videos/one.mp4", new byte[] { 0, 0, 0, 1 });
        });
        var card = Card();
        Assert.True(f.StepUntil(() => HouseAdManager.LoadedNativeData));
        // Both conditions are awaited because the card hides its loading image in response to the
        // prepared video, which may take a further frame.
        Assert.True(f.StepUntil(() => card.video!.IsPrepared && !card.loadingImage!.ActiveSelf));
        Assert.Equal("One", card.gameName!.Value);
        Assert.Equal("Draw and duel", card.contentsText!.Value);
        var picture = card.video!.GameObject.GetComponent<RawImage>()!;
        Assert.NotNull(picture.Texture);
        Assert.True(picture.Enabled);
        Assert.Equal(f.CachePath("one.mp4"), card.video.Url);
        Assert.Equal(1, f.Server.Hits("/videos/one.mp4"));
    }

    [Fact]
    public void Without_a_decoder_the_card_shows_its_poster_and_says_why_once()
    {
        var (f, card) = LoadedCard(Three);
        // Set after the first showing, so the card has to ask again on each ShowAd. Two calls then
        // prove that the reason is logged once and not per showing.
        VideoPlayer.Unavailable = () => "no decoder here";
        card.ShowAd();
        card.ShowAd();
        Assert.True(card.poster!.ActiveSelf);
        Assert.False(card.video!.GameObject.ActiveSelf);
        Assert.Equal(1, f.Host.LogSink.Count("House-ad videos show a poster: no decoder here."));
    }

    /// <summary>
    /// The rows cover a step up to the parent folder, a subfolder, an empty name, a zero character
    /// and an address that has nothing after its last slash.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("a\0b")]
    [InlineData("http://127.0.0.1:1/")]
    public void Hostile_video_names_are_refused_and_nothing_is_written_outside_the_cache(string video)
    {
        var (f, card) = LoadedCard(ListText([], [Game("com.a.one", "https://store/one", video, "One")]));
        string parent = Path.GetDirectoryName(f.Host.CacheRoot)!;
        card.ShowAd();
        f.Host.StepSeconds(1);
        Assert.Contains(f.Host.LogSink.Lines, l => l.Message.StartsWith("Refused cache file name"));
        // The cache folder must be the only entry in its parent, so a file written one level up,
        // as "../x" would do, shows here. The next check allows nothing but the list inside the
        // cache.
        Assert.Equal([f.Host.CacheRoot], Directory.GetFileSystemEntries(parent));
        Assert.DoesNotContain(Directory.Exists(f.Host.CacheRoot) ? Directory.GetFiles(f.Host.CacheRoot) : [], p => Path.GetFileName(p) != List);
    }

    /// <summary>
    /// Both links contain "http" without being web addresses, so searching for that text is not
    /// enough to accept a link; its scheme has to be checked.
    /// </summary>
    [Theory]
    [InlineData("ftp://store/http-game")]
    [InlineData("javascript:alert('http')")]
    public void Store_links_other_than_web_pages_are_not_opened(string link)
    {
        var (_, card) = LoadedCard(ListText([], [Game("com.a.one", link, "one.mp4", "One")]));
        var opened = new List<string>();
        Platform.Engine.Current!.Device.UrlOpener = url => { opened.Add(url); return true; };
        card.button!.Click();
        Assert.Empty(opened);
        // The tap is still stored when the link is not opened.
        Assert.Equal(1, Preferences.GetInt(HouseAdManager.NATIVE_CLICKED));
    }
}
