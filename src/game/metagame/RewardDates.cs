using BrickDuel.Game.Services;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The rewards' stored date-times, read through the calendar clock. A text that cannot be read
/// counts as absent: it is removed with one warning, and the caller writes it afresh as for a
/// first run. A stored moment later than now (a clock set back) counts as now.
/// </summary>
public static class RewardDates
{
    public static bool Is(string key) => Preferences.HasKey(key) && Preferences.GetString(key).Length > 0;

    public static void Write(string key, DateTime moment) => Preferences.SetString(key, StoredDate.Write(moment));

    public static void WriteNow(string key) => Write(key, WallTime.Now);

    public static bool TryRead(string key, out DateTime moment)
    {
        moment = default;
        if (!Is(key)) return false;
        string text = Preferences.GetString(key);
        if (StoredDate.TryRead(text, out moment)) return true;
        Log.Warning("Rewards: the stored date \"" + text + "\" of " + key + " cannot be read; it counts as never set");
        Preferences.DeleteKey(key);
        return false;
    }

    /// <summary>Seconds from the stored moment to now, never negative; 0 when there is none.</summary>
    public static double SecondsSince(string key)
    {
        if (!TryRead(key, out var then)) return 0;
        double seconds = (WallTime.Now - then).TotalSeconds;
        if (seconds >= 0) return seconds;
        Log.Warning("Rewards: " + key + " lies ahead of the clock; it counts from now");
        WriteNow(key);
        return 0;
    }
}
