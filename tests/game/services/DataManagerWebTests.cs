/*
 * Drives DataManager's cached text, image and video loaders through a ServicesFixture, which
 * supplies the web server, the headless host and the cache folder. A test sets what the server
 * answers, starts a load, then calls StepUntil until a file, a callback or a log line shows the
 * outcome, because the loads advance while the host is stepped. The server's hit counts tell a
 * cached read from a download. Failed downloads are repeated, so several tests change the server's
 * answer midway to let the loader finish.
 */
using System.Text;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Net;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using BrickDuel.Platform.Video;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The cached loaders against a real server on 127.0.0.1.</summary>
public sealed class DataManagerWebTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the server
    /// pages or hit counts of another.
    /// </summary>
    private readonly ServicesFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Four bytes per pixel, all zero; the tests tell images apart by their size, not by their
    /// colours.
    /// </summary>
    private static byte[] Png(int w, int h) => PngWriter.Encode(w, h, new byte[w * h * 4]);

    [Fact]
    public void An_uncached_text_is_fetched_once_and_then_read_from_the_cache()
    {
        _f.Server.Serve("/t.txt", "hello");
        string local = _f.CachePath("t.txt");
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, local, _f.Server.Url("/t.txt"));
        Assert.True(_f.StepUntil(() => File.Exists(local)));
        Assert.Equal("hello", File.ReadAllText(local));

        // With the page gone, only the cached file can supply the text. The result is checked
        // without a step in between, so a cached read must be complete when the call returns. The
        // same builder is passed again, and "hello" must not come out doubled.
        _f.Server.Remove("/t.txt");
        DataManager.LoadCachedWebText(result, local, _f.Server.Url("/t.txt"));
        Assert.Equal("hello", result.ToString());
        Assert.Equal(1, _f.Server.Hits("/t.txt"));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void The_parse_routine_gives_up_after_11_failed_attempts_without_calling_back(int status)
    {
        _f.Server.Status("/p.txt", status);
        bool called = false;
        // The routine is started by hand to get its handle: the callback never comes here, so
        // IsFinished is the only sign that it has given up.
        var routine = DataManager.Instance!.StartCoroutine(DataManager.LoadWebTextAndParseRoutine(_f.Server.Url("/p.txt"), _ => called = true));
        Assert.True(_f.StepUntil(() => routine!.IsFinished));
        Assert.Equal(11, _f.Server.Hits("/p.txt"));
        Assert.False(called);
        // The status number is looked for anywhere in a message, so the check is a lower bound of
        // one line per attempt.
        Assert.True(_f.Host.LogSink.Lines.Count(l => l.Message.Contains(status.ToString())) >= 11);
    }

    [Fact]
    public void Without_a_network_the_parse_routine_waits_in_one_second_steps_and_sends_nothing()
    {
        _f.Host.NetworkReachable = false;
        _f.Server.Serve("/p.txt", "data");
        string? parsed = null;
        // SentCount is a static running total, so the test compares it with this starting value
        // and not with zero.
        int sent = WebRequest.SentCount;
        DataManager.Instance!.StartCoroutine(DataManager.LoadWebTextAndParseRoutine(_f.Server.Url("/p.txt"), t => parsed = t));
        _f.Host.StepSeconds(3);
        Assert.Equal(sent, WebRequest.SentCount);

        _f.Host.NetworkReachable = true;
        // The next look comes at the end of the current one-second wait, not before.
        _f.Host.StepSeconds(0.5);
        Assert.Equal(sent, WebRequest.SentCount);
        Assert.True(_f.StepUntil(() => parsed is not null));
        Assert.Equal("data", parsed);
        Assert.Equal(1, _f.Server.Hits("/p.txt"));
    }

    [Fact]
    public void A_cached_gif_is_refused_and_the_image_downloaded_again()
    {
        _f.Server.Serve("/i.png", Png(4, 2));
        string local = _f.CachePath("i.png");
        Directory.CreateDirectory(_f.Host.CacheRoot);
        // The file exists, so a loader that only looked for its presence would take it. Its bytes
        // fail the image check, which must lead to a download.
        File.WriteAllBytes(local, "GIF89a....."u8.ToArray());
        var image = new GameObject("Image").AddComponent<RawImage>();
        bool finished = false;
        DataManager.LoadCachedWebImage(local, _f.Server.Url("/i.png"), image, () => finished = true);
        Assert.True(_f.StepUntil(() => finished));
        Assert.Contains(_f.Host.LogSink.Lines, l => l.Message == "Texture cannot be loaded");
        // The 4 by 2 size shows that the texture came from the server, and the next check that the
        // bad cached file was overwritten.
        Assert.Equal((4, 2), (image.Texture!.Width, image.Texture.Height));
        Assert.Equal(Png(4, 2), File.ReadAllBytes(local));
        Assert.Equal(1, _f.Server.Hits("/i.png"));
    }

    [Fact]
    public void A_downloaded_gif_is_refused_and_fetched_again_until_an_image_comes()
    {
        _f.Server.Serve("/i.png", "GIF89a"u8.ToArray());
        string local = _f.CachePath("i.png");
        bool finished = false;
        // The target image is null: the loader must still fill the cache and call back.
        DataManager.LoadCachedWebImage(local, _f.Server.Url("/i.png"), null, () => finished = true);
        // A second request proves that the first answer was rejected. No file may exist at that
        // point, or a later load would find the bad bytes in the cache.
        Assert.True(_f.StepUntil(() => _f.Server.Hits("/i.png") >= 2));
        Assert.False(File.Exists(local));
        _f.Server.Serve("/i.png", Png(2, 2));
        Assert.True(_f.StepUntil(() => finished));
        Assert.True(File.Exists(local));
    }

    [Fact]
    public void A_video_is_downloaded_into_the_cache_and_given_to_the_player()
    {
        _f.Server.Serve("/v.mp4", new byte[] { 1, 2, 3 });
        string local = _f.CachePath("v.mp4");
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        bool finished = false;
        DataManager.LoadCachedWebVideo(local, _f.Server.Url("/v.mp4"), player, () => finished = true);
        Assert.True(_f.StepUntil(() => finished));
        // The player gets the path of the cached file, not the web address.
        Assert.Equal(local, player.Url);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(local));

        // The flag is still true from the first load; without this reset the next wait would end
        // at once.
        finished = false;
        DataManager.LoadCachedWebVideo(local, _f.Server.Url("/v.mp4"), player, () => finished = true);
        Assert.True(_f.StepUntil(() => finished));
        Assert.Equal(1, _f.Server.Hits("/v.mp4"));
    }

    [Fact]
    public void A_stalled_video_hits_the_deadline_and_is_fetched_again()
    {
        // The limits are static and have to be set before the load starts. A deadline of 300 ms
        // makes the stalled attempt fail quickly.
        WebLimits.Video = WebLimits.Video with { Deadline = TimeSpan.FromMilliseconds(300) };
        _f.Server.Stall("/v.mp4");
        string local = _f.CachePath("v.mp4");
        bool finished = false;
        DataManager.LoadCachedWebVideo(local, _f.Server.Url("/v.mp4"), null, () => finished = true);
        Assert.True(_f.StepUntil(() => _f.Host.LogSink.Lines.Any(l => l.Message.Contains("timed out"))));
        Assert.False(File.Exists(local));
        // The loader is still retrying, so a proper answer now lets the same load finish without a
        // new call.
        _f.Server.Serve("/v.mp4", new byte[] { 9 });
        Assert.True(_f.StepUntil(() => finished));
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(local));
    }

    [Fact]
    public void A_video_over_its_cap_is_never_written()
    {
        WebLimits.Video = WebLimits.Video with { MaxBytes = 100 };
        // 101 bytes are one more than the cap of 100, the smallest body that has to be rejected.
        _f.Server.ServeUnsized("/v.mp4", new byte[101]);
        string local = _f.CachePath("v.mp4");
        DataManager.LoadCachedWebVideo(local, _f.Server.Url("/v.mp4"), null, null);
        // The second request comes only after the first attempt has ended, so the checks below
        // look at a completed refusal and not at a download in progress.
        Assert.True(_f.StepUntil(() => _f.Server.Hits("/v.mp4") >= 2));
        Assert.Contains(_f.Host.LogSink.Lines, l => l.Message.Contains("too large"));
        Assert.False(File.Exists(local));
    }

    [Fact]
    public void A_local_path_outside_the_cache_folder_is_neither_read_nor_written()
    {
        _f.Server.Serve("/t.txt", "x");
        // The random name keeps a file left by another run from deciding the result.
        string outside = Path.Combine(Path.GetTempPath(), "brickduel-outside-" + Guid.NewGuid().ToString("N") + ".txt");
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, outside, _f.Server.Url("/t.txt"));
        Assert.True(_f.StepUntil(() => _f.Host.LogSink.Lines.Any(l => l.Message.StartsWith("Refused to write outside the cache folder"))));
        Assert.False(File.Exists(outside));
    }
}
