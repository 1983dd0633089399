using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Framework;

public class MessageQueueTimingTests
{
    // An eighth of a second is exact in binary, so every count-down below lands on whole frames.
    private const double Step = 0.125;

    // Posts are "name:delay" or "name:delay/skip", made in this order before frame 1;
    // the timeline lists "name@frame" in the order the calls ran.
    [Theory]
    [InlineData("a:0.5 b:0.2", "b@3 a@5")]
    [InlineData("long:3 now:0", "long@25 now@25")]          // an undelayed call waits behind a delayed one
    [InlineData("long:3 now:0 mid:1", "now@1 mid@9 long@25")] // ... until a delayed post re-sorts it to the front
    [InlineData("x:2 y:2 z:1", "z@9 y@17 x@17")]              // the exchange sort swaps x and y
    [InlineData("n:0", "n@1")]
    [InlineData("s:0/1", "s@2")]
    [InlineData("s:0/1 n:0", "s@2 n@2")]                      // a skipping entry holds back what stands behind it
    [InlineData("d:0.5/1 e:0.5", "e@5 d@5")]                  // skip 1 adds no frame to a delayed call
    [InlineData("d:0.5/3 e:0.5", "e@5 d@7")]                  // skip n adds n - 1
    public void Due_calls_run_in_list_order_after_their_delay_and_skip(string posts, string timeline)
    {
        using var game = new FrameworkFixture(frameStep: Step);
        var log = new CallLog();
        foreach (var post in posts.Split(' '))
        {
            var (name, delay, skip) = Parse(post);
            Assert.NotNull(MessageQueue.ON(log[name], delay, skip));
        }

        game.Step(40);

        Assert.Equal(timeline, log.Timeline);
        Assert.Empty(game.Queue.Messages);
    }

    [Fact]
    public void A_call_posted_from_a_callback_behind_only_due_entries_runs_in_the_same_pass()
    {
        using var game = new FrameworkFixture(frameStep: Step);
        var log = new CallLog();
        MessageQueue.ON((w, l) => MessageQueue.ON(log["chained"], 0, 0), 0, 0);
        MessageQueue.ON(log["second"], 0, 0);

        game.Step();

        Assert.Equal("second@1 chained@1", log.Timeline);
    }

    [Fact]
    public void A_callback_that_reposts_itself_with_skip_1_runs_exactly_once_per_frame()
    {
        using var game = new FrameworkFixture();
        var ticker = new Ticker();
        MessageQueue.Skip(ticker.funcTick, 0);

        game.Step(10);

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10], ticker.Frames);
    }

    // At time scale 0 a game-time call never runs; a real-time one counts at most 1/30 s a frame.
    [Theory]
    [InlineData(1.0 / 60.0, 61)]
    [InlineData(0.1, 31)]
    [InlineData(0.5, 31)]
    public void Under_time_scale_0_only_real_time_calls_count_down(double frameStep, int expectedFrame)
    {
        using var game = new FrameworkFixture(frameStep: frameStep);
        var log = new CallLog();
        GameTime.TimeScale = 0f;
        MessageQueue.ON(log["game"], 1f, 0);
        MessageQueue.Unscale(log["real"], 1f, 0);

        game.Step(200);

        var real = Assert.Single(log.Calls);
        Assert.Equal("real", real.Name);
        Assert.InRange(real.Frame, expectedFrame - 1, expectedFrame + 1);
        Assert.True(MessageQueue.Is(log["game"], null, null));
    }

    [Fact]
    public void A_real_time_call_overtakes_a_frozen_game_time_call_ahead_of_it()
    {
        using var game = new FrameworkFixture(frameStep: Step);
        var log = new CallLog();
        GameTime.TimeScale = 0f;
        MessageQueue.ON(log["frozen"], 0.1f, 0);
        MessageQueue.Unscale(log["real"], 0.5f, 0);
        Assert.Equal(log["frozen"], game.Queue.Messages[0].CallBack);

        game.Step(30);

        Assert.Equal("real", Assert.Single(log.Calls).Name);
    }

    [Fact]
    public void A_failing_callback_is_dropped_and_ends_the_frames_processing()
    {
        using var game = new FrameworkFixture(frameStep: Step);
        game.Host.ThrowOnFault = false;
        var log = new CallLog();
        Callback boom = (w, l) => throw new InvalidOperationException("boom");
        MessageQueue.ON(log["first"], 0, 0);
        MessageQueue.ON(boom, 0, 0);
        MessageQueue.ON(log["also due"], 0, 0);
        MessageQueue.ON(log["late"], 0.25f, 0);

        game.Step(6);

        // Without the failure "late" would run at frame 3: frame 1 counted nothing down.
        Assert.Equal("first@1 also due@2 late@4", log.Timeline);
        Assert.Single(game.Host.Faults);
        Assert.Contains(game.Host.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
        Assert.Empty(game.Queue.Messages);
    }

    [Fact]
    public void Without_the_application_object_nothing_is_posted_or_run()
    {
        using var game = new FrameworkFixture(withApplication: false);
        var log = new CallLog();

        Assert.False(ApplicationBehaviourBase.IsStartup);
        Assert.Null(MessageQueue.ON(log["f"], 0, 0));
        Assert.Null(MessageQueue.Skip(log["f"], 0));
        Assert.Null(MessageQueue.Unscale(log["f"], 0.1f, 0));
        Assert.False(MessageQueue.Is(log["f"], null, null));
        MessageQueue.Cancel(log["f"], null, null);
        MessageQueue.Clear();
        game.Step(5);

        Assert.Empty(log.Calls);
        Assert.False(game.Host.LogSink.Contains("Clear"));
    }

    private static (string Name, float Delay, int Skip) Parse(string post)
    {
        var parts = post.Split(':', '/');
        int skip = parts.Length > 2 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : 0;
        return (parts[0], float.Parse(parts[1], CultureInfo.InvariantCulture), skip);
    }

    private sealed class Ticker
    {
        public List<int> Frames { get; } = [];

        public void funcTick(object? wParam, object? lParam)
        {
            Frames.Add(GameTime.FrameCount);
            MessageQueue.Skip(funcTick, 0);
        }
    }
}
