/*
 * Checks which level events reach the publisher and how its remote setting picks the A/B group.
 * The tests boot a game, wait for the publisher or hold it back, call AnalyticsBase and count the
 * lines left in the host's log. The level comes from the static GameBehaviour.stageIndex, which
 * must be set before the call and counts from zero, so index 3 is sent as level 4.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Framework;

/// <summary>Level events to the publisher and the A/B group it sets.</summary>
public class AnalyticsTests
{
    private static int Sent(GameFixture game, string what) =>
        game.Host.LogSink.Count("Publisher: level " + what);

    [Fact]
    public void The_same_event_for_the_same_level_goes_once_in_a_row_and_again_after_another()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => PublisherEventListener.IsConnect, 5));
        GameBehaviour.stageIndex = 3;
        Assert.True(AnalyticsBase.Start());
        // Repeats the event just sent for the same level, so it is refused; the failure in between
        // is what lets the next start through, giving two starts in the log.
        Assert.False(AnalyticsBase.Start());
        Assert.True(AnalyticsBase.Failed());
        Assert.True(AnalyticsBase.Start());
        Assert.Equal(2, Sent(game, "4 started"));
        Assert.Equal(1, Sent(game, "4 failed"));
        Assert.Equal("Stage 4", AnalyticsBase.level);
    }

    [Fact]
    public void Events_before_the_sdk_is_ready_are_dropped_and_do_not_block_the_same_event_later()
    {
        using var game = new GameFixture(publisherReadyFrames: null);
        game.Step(3);
        GameBehaviour.stageIndex = 6;
        Assert.False(AnalyticsBase.Complete());
        // A dropped event must not be remembered, or the same Complete after the connection would
        // be refused as a repeat.
        Assert.Equal(ANALYTICS_EVENT.NOTHING, AnalyticsBase.preEvent);
        Assert.Equal(0, Sent(game, "7 completed"));

        game.Engine.Publisher.TriggerReady();
        game.Step();
        Assert.True(AnalyticsBase.Complete());
        Assert.Equal(1, Sent(game, "7 completed"));
    }

    [Theory]
    [InlineData(29, "30")]
    [InlineData(30, "31")]
    [InlineData(31, "32")]
    [InlineData(75, "76")]
    public void Past_the_last_stage_the_level_number_keeps_counting(int stageIndex, string sent)
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => PublisherEventListener.IsConnect, 5));
        GameBehaviour.stageIndex = stageIndex;
        AnalyticsBase.Reset();
        Assert.True(AnalyticsBase.Failed());
        Assert.Equal(1, Sent(game, sent + " failed"));
    }

    [Theory]
    [InlineData(2, "ABTest: 2")]
    [InlineData(null, "ABTest: -1")]
    public void The_remote_setting_picks_the_group_and_is_logged(int? remote, string line)
    {
        var game = new GameFixture(publisherReadyFrames: null);
        using (game)
        {
            // Set before the publisher is ready, so the value is there when the group is read;
            // with null nothing is set and the index stays -1.
            if (remote is { } value) game.Engine.Publisher.SetRemoteInt("MissionType", value);
            Assert.True(game.Host.StepUntil(() => PublisherEventListener.Is, 5));
            game.Engine.Publisher.TriggerReady();
            game.Step();
            Assert.Equal(remote ?? -1, ABTestBase.Index);
            Assert.True(game.Host.LogSink.Contains(line), line);
        }
    }
}
