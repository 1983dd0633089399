/*
 * Checks when the clear and failed views may open, what they store and where they lead. ON takes a
 * delay: with 0 the view opens at once, otherwise a message waits in the queue and the request
 * already counts as pending. A pending result keeps the other one away, so the first request
 * decides how the level ended. An open view hands over to the level map after three seconds unless
 * a retry closes it first.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

public class ResultViewTests
{
    [Fact]
    public void A_pending_clear_keeps_the_failed_view_away()
    {
        using var f = new MetaFixture();
        // The clear is only waiting at this point, yet the failure asked for without a delay must
        // already be turned down. Is(true) counts a waiting request, Is(false) only an open view.
        ViewClear.ON(1f);
        ViewFailed.ON(0f);
        Assert.Null(ViewFailed.This);
        Assert.True(ViewClear.Is(true));
        Assert.False(ViewClear.Is(false));

        // Just past the delay of 1, so the waiting view has opened.
        f.Seconds(1.05);
        Assert.NotNull(ViewClear.This);
        Assert.Null(ViewFailed.This);
    }

    [Fact]
    public void A_pending_failure_keeps_the_clear_view_away()
    {
        using var f = new MetaFixture();
        ViewFailed.ON(1f);
        Assert.True(ViewFailed.Is());
        // The same rule the other way round: a clear with no delay may not overtake the waiting
        // failure.
        ViewClear.ON(0f);
        f.Seconds(1.05);
        Assert.NotNull(ViewFailed.This);
        Assert.Null(ViewClear.This);
    }

    [Fact]
    public void Two_delayed_requests_post_one_opening_each()
    {
        using var f = new MetaFixture();
        ViewClear.ON(1f);
        // A second request while one waits adds no further message, or the view would be opened
        // twice.
        ViewClear.ON(2f);
        ViewFailed.ON(1f);
        ViewFailed.ON(1.5f);
        Assert.Equal(1, f.Queued(ViewClear.funcON));
        Assert.Equal(1, f.Queued(ViewFailed.funcON));
    }

    [Fact]
    public void Destroying_the_clear_view_cancels_a_pending_clear()
    {
        using var f = new MetaFixture();
        ViewClear.ON(0f);
        var first = ViewClear.This;
        Assert.NotNull(first);
        // A new request can be queued while the view is already open. OFF has to withdraw it, or
        // the view would come back a second later.
        ViewClear.ON(1f);
        Assert.Equal(1, f.Queued(ViewClear.funcON));

        ViewClear.OFF();
        f.Step();
        Assert.Equal(0, f.Queued(ViewClear.funcON));
        f.Seconds(1.5);
        Assert.Null(ViewClear.This);
    }

    [Fact]
    public void A_failure_stores_the_level_for_its_retry_and_a_clear_forgets_it()
    {
        using var f = new MetaFixture();
        GameBehaviour.stageIndex = 4;
        ViewFailed.ON(1f);
        // The level is stored when the failure is requested, before the view opens, both in memory
        // and in the preferences.
        Assert.True(Memorize.Is(GenericStageBehaviour.FIRST_TURN, 4));
        Assert.Equal("4", Preferences.GetString("Memorize." + GenericStageBehaviour.FIRST_TURN));

        ViewFailed.OFF();
        // The waiting failure would keep the clear away, so its message is dropped by hand before
        // the clear is requested.
        f.Queue.Clear();
        f.Step();
        ViewClear.ON(0f);
        Assert.False(Memorize.Is(GenericStageBehaviour.FIRST_TURN));
        Assert.False(Preferences.HasKey("Memorize." + GenericStageBehaviour.FIRST_TURN));
    }

    [Fact]
    public void The_clear_view_tells_the_stage_and_after_three_seconds_hands_over_to_the_level_map()
    {
        using var f = new MetaFixture();
        f.Stage();
        // The map is unloaded and the mark removed first, so finding both again at the end proves
        // that this view brought them back.
        LibraryBase.UnloadScene((int)SceneLevel.LevelMap, null, null, null);
        Assert.True(f.Game.Host.StepUntil(() => !LibraryBase.IsScene((int)SceneLevel.LevelMap), 2));
        Memorize.Remove(GenericStageBehaviour.LEVEL_CLEAR);

        ViewClear.ON(0f);
        Assert.NotNull(ViewClear.This);
        Assert.Equal(ANALYTICS_EVENT.COMPLETE, AnalyticsBase.preEvent);
        Assert.Contains(EffectBase.Effects, e => e != null && e.Name.StartsWith("Victory", StringComparison.Ordinal));

        f.Seconds(2.9);
        Assert.False(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        Assert.Equal(0, f.MainOpenings);

        Assert.True(f.Game.Host.StepUntil(() => f.MainOpenings > 0, 2));
        Assert.True(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        // Unlike the level kept for a retry, the clear is remembered in memory only and never
        // reaches the preferences.
        Assert.False(Preferences.HasKey("Memorize." + GenericStageBehaviour.LEVEL_CLEAR));
        Assert.True(LibraryBase.IsScene((int)SceneLevel.LevelMap));
        Assert.NotNull(ViewMain.This);
    }

    [Fact]
    public void The_failed_view_goes_to_the_level_map_unless_a_retry_closed_it_first()
    {
        using var f = new MetaFixture();
        f.Stage();
        ViewFailed.ON(0f);
        Assert.Equal(ANALYTICS_EVENT.FAILED, AnalyticsBase.preEvent);
        f.Seconds(3.1);
        Assert.Equal(1, f.MainOpenings);

        // Both views are closed so that the second round starts fresh, with the count standing at
        // 1.
        ViewMain.OFF();
        ViewFailed.OFF();
        f.Step();
        ViewFailed.ON(0f);
        f.Seconds(1);
        var retry = ViewFailed.This!.GetComponentInChildren<ButtonRestart>()!;
        retry.Click();
        // One second before the retry and three after it pass the moment of the handover, and
        // still no second opening may follow.
        f.Seconds(3);
        Assert.Equal(1, f.MainOpenings);
    }
}
