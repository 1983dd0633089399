/*
 * Tests how FilePreferences saves through a background writer, on the real disk. Open passes in a
 * fixed date, a clock that reads _elapsed and a callback that collects the writer's steps in
 * _trace, where tests check their order and number. Flush hands a snapshot of the values to the
 * writer, and WaitForWriter or Dispose waits for it, so tests call one of these before they look
 * at the file or the log.
 */
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>Saving in the background: what reaches the disk, in which order, and what the game thread waits for.</summary>
[Collection(StorageCollection.Name)]
public sealed class PreferencesWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly string _path;
    /// <summary>
    /// The writer adds to it while the test reads it, so both take its lock.
    /// </summary>
    private readonly List<string> _trace = [];
    /// <summary>
    /// The time the store sees. It moves only when a test assigns it, so minutes pass without
    /// waiting.
    /// </summary>
    private TimeSpan _elapsed;

    public PreferencesWriterTests() => _path = _folder.Combine("preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private FilePreferences Open(string? path = null, Action<string>? onStep = null) =>
        new(path ?? _path, false, () => new DateTime(2025, 3, 4), () => _elapsed, step =>
        {
            // The lock is released before onStep runs; a callback that hangs would otherwise block
            // Trace as well.
            lock (_trace) _trace.Add(step);
            onStep?.Invoke(step);
        });

    private string[] Trace() { lock (_trace) return [.. _trace]; }

    [Fact]
    public void Each_write_goes_to_a_fresh_temporary_file_that_is_flushed_renamed_and_its_folder_flushed()
    {
        using (var preferences = Open())
        {
            for (int gold = 1; gold <= 3; gold++)
            {
                preferences.SetInt("Gold", gold);
                preferences.Flush();
                // Gives each value a write of its own. Without the wait a newer snapshot could
                // replace one not yet started, and fewer than three writes would show.
                preferences.WaitForWriter();
            }
        }

        string[] trace = Trace();
        // Three writes of four steps each. Disposing adds none, because nothing changed after the
        // last flush.
        Assert.Equal(12, trace.Length);
        var temporaryNames = new HashSet<string>();
        for (int write = 0; write < 3; write++)
        {
            string temp = trace[4 * write]["write ".Length..];
            Assert.True(temporaryNames.Add(temp), $"{temp} was used twice");
            Assert.EndsWith(".tmp", temp);
            // The order matters in a crash: the content is on disk before the rename puts it in
            // place, and flushing the folder then makes the rename itself durable.
            Assert.Equal(
                [$"write {temp}", $"flush {temp}", $"rename {temp}", $"flush folder {_folder.Path}"],
                trace[(4 * write)..(4 * write + 4)]);
        }
        // The temporary files are gone, while the lock file stays behind after disposal.
        Assert.Equal(["preferences.json", "preferences.json.lock"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_game_thread_hands_over_snapshots_without_waiting_for_a_write_in_progress()
    {
        using var diskIsSlow = new ManualResetEventSlim(false);
        using var writing = new ManualResetEventSlim(false);
        // The callback stops the writer at its write step. Both events stay set once set, so the
        // second write passes straight through.
        var preferences = Open(onStep: step =>
        {
            if (!step.StartsWith("write ", StringComparison.Ordinal)) return;
            writing.Set();
            diskIsSlow.Wait(); // the disk hangs until the test lets it go
        });

        preferences.SetInt("Gold", 1);
        preferences.Flush();
        // Makes sure Gold 1 is already being written. Otherwise a later snapshot could take its
        // place and the count of renames below might be 1.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(30)), "the writer never started");
        for (int gold = 2; gold <= 50; gold++)
        {
            preferences.SetInt("Gold", gold);
            preferences.Flush(); // returns although the disk is stuck
        }
        Assert.Equal(50, preferences.GetInt("Gold"));
        Assert.False(File.Exists(_path));

        diskIsSlow.Set();
        preferences.Dispose(); // quitting waits for the newest snapshot

        using var reopened = new FilePreferences(_path);
        Assert.Equal(50, reopened.GetInt("Gold"));
        // The snapshots the disk was too slow for were skipped, not queued up.
        Assert.Equal(2, Trace().Count(step => step.StartsWith("rename ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_save_is_retried_and_reported_at_most_once_a_minute()
    {
        // A regular file stands where the store needs its folder, so saving fails until the test
        // deletes it.
        File.WriteAllText(_folder.Combine("saves"), "");
        string path = _folder.Combine("saves", "preferences.json");
        using var preferences = Open(path);

        int[] secondsOfEachSave = [0, 1, 30, 59, 60, 61, 119, 121, 122];
        // Warnings come at 0, 60 and 121 s. The one at 60 bars the next until 120, so 119 stays
        // silent, and 122 is only a second after the third.
        int[] warningsAfterEach = [1, 1, 1, 1, 2, 2, 2, 3, 3];
        for (int i = 0; i < secondsOfEachSave.Length; i++)
        {
            _elapsed = TimeSpan.FromSeconds(secondsOfEachSave[i]);
            preferences.SetInt("Gold", i);
            preferences.Flush();
            preferences.WaitForWriter();
            Assert.False(preferences.IsStorageHealthy);
            Assert.Equal(warningsAfterEach[i], _log.WarningsMentioning(path).Count);
        }
        Assert.Contains("retried", _log.WarningsMentioning(path)[^1]);

        File.Delete(_folder.Combine("saves"));
        // Nothing is set or flushed here, so the writer has to try again by itself. The 30 seconds
        // only limit how long a failure takes.
        Assert.True(SpinWait.SpinUntil(() => preferences.IsStorageHealthy, TimeSpan.FromSeconds(30)), "the save was not retried");
        // Frees the file for the next store. The using declaration disposes again at the end, so a
        // second Dispose must be harmless.
        preferences.Dispose();
        using var reopened = new FilePreferences(path);
        // The retry must carry the newest value, which is the last loop index, 8.
        Assert.Equal(secondsOfEachSave.Length - 1, reopened.GetInt("Gold"));
    }

    [Fact]
    public void A_second_store_on_the_same_file_keeps_to_memory_and_writes_nothing()
    {
        using var first = Open();
        first.SetInt("StageIndex", 4);
        first.Flush();
        first.WaitForWriter();

        using (var second = new FilePreferences(_path))
        {
            Assert.Contains("another copy of the game", second.InMemoryReason);
            Assert.False(second.IsStorageHealthy);
            Assert.Equal(4, second.GetInt("StageIndex")); // it still starts from the saved progress
            second.SetInt("StageIndex", 1);
            second.Flush();
        }
        Assert.Contains("another copy of the game", Assert.Single(_log.WarningsMentioning(_path)));

        first.SetInt("Gold", 9);
        first.Dispose();
        using var later = new FilePreferences(_path);
        Assert.Null(later.InMemoryReason);
        // Still 4 and not 1: the change made in the second store never reached the file.
        Assert.Equal(4, later.GetInt("StageIndex"));
        Assert.Equal(9, later.GetInt("Gold"));
    }
}
