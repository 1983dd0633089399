/*
 * Checks how AccessManager counts days of access, measures the time away and keeps its flags over
 * restarts. A restart is played by disposing one ServicesHost and starting another on the same
 * MemoryPreferences with a later clock. Results are read from the static members of AccessManager
 * or from the stored keys.
 */
using BrickDuel.Game.Services;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

public class AccessManagerTests
{
    private static ServicesHost Start(MemoryPreferences prefs, DateTime now) =>
        new(root => root.AddComponent<AccessManager>(), prefs, now);

    [Fact]
    public void A_first_run_reads_now_and_counts_no_day()
    {
        var prefs = new MemoryPreferences();
        using var services = Start(prefs, new DateTime(2026, 5, 4, 9, 0, 0));
        Assert.Equal(0, AccessManager.AccessDayNum);
        Assert.True(AccessManager.OfflineTime < TimeSpan.FromSeconds(1));
        Assert.Equal(1, AccessManager.AccessDayInRowNum);
        Assert.True(AccessManager.FirstAccess);
        Assert.False(AccessManager.RateApp || AccessManager.TodayRateApp || AccessManager.Social);
    }

    /// <summary>
    /// The count follows the calendar date, not the hours or the number of days missed: twenty
    /// minutes across midnight give 1, fourteen hours within one date give 0, and three days away
    /// still give 1.
    /// </summary>
    [Theory]
    [InlineData("2026-05-04 23:50", "2026-05-05 00:10", 1)]
    [InlineData("2026-05-04 08:00", "2026-05-04 22:00", 0)]
    [InlineData("2026-05-01 12:00", "2026-05-04 12:00", 1)]
    public void A_start_after_a_day_change_counts_one_day_and_clears_the_rating_of_today(string left, string back, int days)
    {
        var prefs = new MemoryPreferences();
        using (var first = Start(prefs, DateTime.Parse(left)))
        {
            AccessManager.TodayRateApp = true;
            // Losing the focus stores the time of leaving, from which the next start works out
            // OfflineTime.
            first.Host.Engine.Device.SetFocus(false);
        }
        using var services = Start(prefs, DateTime.Parse(back));
        Assert.Equal(days, AccessManager.AccessDayNum);
        Assert.Equal(days == 0, AccessManager.TodayRateApp);
        // Duration drops the sign, so a deviation of up to one second in either direction passes.
        Assert.InRange((AccessManager.OfflineTime - (DateTime.Parse(back) - DateTime.Parse(left))).Duration().TotalSeconds, 0, 1);
    }

    [Fact]
    public void Two_starts_on_one_day_count_it_once_even_without_losing_the_focus()
    {
        var prefs = new MemoryPreferences();
        using (Start(prefs, new DateTime(2026, 5, 4, 23, 50, 0))) { }
        using (Start(prefs, new DateTime(2026, 5, 5, 8, 0, 0))) { }
        // The second start has already counted the change to 5 May, so this one, an hour later on
        // the same date, must leave the stored count at 1.
        using (Start(prefs, new DateTime(2026, 5, 5, 9, 0, 0))) { }
        Assert.Equal(1, prefs.GetInt("AccessDayNum"));
    }

    [Fact]
    public void Losing_the_focus_writes_the_last_access()
    {
        var prefs = new MemoryPreferences();
        using var services = Start(prefs, new DateTime(2026, 5, 4, 9, 0, 0));
        // The start alone must not write the key, so the value read below can only come from
        // losing the focus.
        Assert.False(prefs.HasKey("LastAccess"));
        services.Host.WallClock.Set(new DateTime(2026, 5, 4, 9, 30, 0));
        services.Host.Engine.Device.SetFocus(false);
        Assert.True(StoredDate.TryRead(prefs.GetString("LastAccess"), out var stored));
        Assert.Equal(new DateTime(2026, 5, 4, 9, 30, 0), stored, TimeSpan.FromSeconds(1));
    }
}
