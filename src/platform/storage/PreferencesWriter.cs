using System.Diagnostics;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// Writes preference snapshots to their file off the game thread. The game thread only hands a
/// snapshot over (a lock held for a field swap, never across disk work); a worker writes the
/// newest snapshot at once, skipping any it outran, so an accepted snapshot waits at most for the
/// write in progress. A failed write is retried every <see cref="RetryDelay"/> or as soon as a
/// newer snapshot arrives, and reported at most once a minute.
/// </summary>
internal sealed class PreferencesWriter
{
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_reportInterval = TimeSpan.FromMinutes(1);

    private readonly string _target;
    private readonly Func<TimeSpan> _elapsed;
    private readonly Action<string>? _trace;
    private readonly object _gate = new();

    private IReadOnlyDictionary<string, object>? _pending;
    private long _pendingNumber;
    private long _attempted;   // the newest snapshot a write was tried for
    private long _written;     // the newest snapshot on disk
    private bool _running;
    private bool _closing;
    private volatile bool _failing;
    private TimeSpan? _lastReport;
    private int _failuresSinceReport;
    private readonly HashSet<string> _reportedLeftOut = new(StringComparer.Ordinal);
    private long _writes;

    /// <param name="target">The file to replace; a real file path, links already followed.</param>
    /// <param name="elapsed">Monotonic time, for spacing out the failure reports.</param>
    /// <param name="trace">Told each step of a write, in order, for tests.</param>
    public PreferencesWriter(string target, Func<TimeSpan> elapsed, Action<string>? trace)
    {
        _target = target;
        _elapsed = elapsed;
        _trace = trace;
    }

    /// <summary>False while the newest write failed.</summary>
    public bool IsHealthy => !_failing;

    /// <summary>The number of the newest snapshot known to be on disk (folder flushed).</summary>
    public long Written { get { lock (_gate) return _written; } }

    /// <summary>Hands a snapshot over and returns its number; it must not change afterwards.</summary>
    public long Submit(IReadOnlyDictionary<string, object> snapshot)
    {
        lock (_gate)
        {
            _pending = snapshot;
            long number = ++_pendingNumber;
            if (_closing)
                return number;
            if (_running)
                Monitor.PulseAll(_gate); // cuts short a retry wait
            else
            {
                _running = true;
                ThreadPool.UnsafeQueueUserWorkItem(_ => Run(), null);
            }
            return number;
        }
    }

    /// <summary>Waits until a write was tried for every snapshot handed over so far.</summary>
    public void WaitForAttempt()
    {
        lock (_gate)
        {
            while (_running && _attempted < _pendingNumber)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>
    /// Writes what is still pending (on this thread when no worker runs), stops retrying and
    /// returns once nothing more will be written. True when everything handed over is on disk.
    /// </summary>
    public bool Close()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
            while (_running)
                Monitor.Wait(_gate);
            if (_written >= _pendingNumber)
                return true;
            _running = true;
        }
        Run(); // one last try: a worker waiting to retry has given up
        lock (_gate)
            return _written >= _pendingNumber;
    }

    private void Run()
    {
        while (true)
        {
            IReadOnlyDictionary<string, object> snapshot;
            long number;
            lock (_gate)
            {
                if (_pending is null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                snapshot = _pending;
                number = _pendingNumber;
                _pending = null;
            }

            Exception? failure = null;
            try
            {
                Write(snapshot);
            }
            catch (Exception e)
            {
                failure = e;
            }

            Report(failure);
            lock (_gate)
            {
                _attempted = Math.Max(_attempted, number);
                if (failure is null)
                    _written = Math.Max(_written, number);
                else if (_pending is null)
                    _pending = snapshot; // nothing newer came: this one is retried
                Monitor.PulseAll(_gate);
            }

            if (failure is not null)
            {
                lock (_gate)
                {
                    if (_closing)
                    {
                        _pending = null;
                        _running = false;
                        Monitor.PulseAll(_gate);
                        return;
                    }
                    // A newer snapshot wakes the retry early: it may succeed where this one failed.
                    if (_pendingNumber == number)
                        Monitor.Wait(_gate, RetryDelay);
                }
            }
        }
    }

    private void Report(Exception? failure)
    {
        if (failure is null)
        {
            if (_failing)
            {
                _failing = false;
                _lastReport = null;
                _failuresSinceReport = 0;
                Log.Info($"Saved preferences to {_target} again.");
            }
            return;
        }
        _failing = true;
        _failuresSinceReport++;
        TimeSpan now = _elapsed();
        if (_lastReport is { } last && now - last < s_reportInterval)
            return;
        string again = _failuresSinceReport > 1 ? $" ({_failuresSinceReport} tries since the last report)" : "";
        Log.Warning($"Could not save preferences to {_target} ({failure.Message}){again}; progress is kept in memory and saving is retried.");
        _lastReport = now;
        _failuresSinceReport = 0;
    }

    private void Write(IReadOnlyDictionary<string, object> snapshot)
    {
        var leftOut = new List<string>();
        byte[] bytes = PreferencesJson.Write(snapshot, leftOut);
        foreach (string key in leftOut)
        {
            if (_reportedLeftOut.Add(key))
                Log.Warning($"Preference \"{key}\" is longer than {PreferencesJson.MaxTextLength} characters and is not saved; it lasts until the game quits.");
        }

        string folder = Path.GetDirectoryName(_target)!;
        Directory.CreateDirectory(folder);
        // Only ever replace a file: a FIFO, device or folder put there since start-up stays.
        FileKind kind = FileKinds.Of(_target);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{_target} is not a regular file, so it is not replaced");

        // A fresh name for every write: nothing else can be writing into it, and a file left by
        // a crash is never the one being written.
        string temp = $"{_target}.{Environment.ProcessId}-{++_writes}-{Random.Shared.Next():x8}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                _trace?.Invoke("write " + Path.GetFileName(temp));
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                _trace?.Invoke("flush " + Path.GetFileName(temp));
            }
            File.Move(temp, _target, overwrite: true);
            _trace?.Invoke("rename " + Path.GetFileName(temp));
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FolderSync.Flush(folder);
        _trace?.Invoke("flush folder " + folder);
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch { /* the original failure is the one worth reporting */ }
    }

    public static Func<TimeSpan> SystemElapsed()
    {
        long start = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(start);
    }
}
