using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Publisher;

/// <summary>
/// A local stand-in for the publisher's SDK. It becomes ready a few frames after initialisation
/// (or when a test says so, or never), serves integer remote settings from the host's options,
/// and writes level events to the log.
/// </summary>
public sealed class PublisherSdk
{
    private readonly Dictionary<string, int> _remote = new(StringComparer.Ordinal);
    private int _readyAtFrame = -1;
    private Action? _ready;

    /// <summary>Frames between <see cref="Initialize"/> and the ready notification; null: never on its own.</summary>
    public int? ReadyDelayFrames { get; set; } = 2;

    public bool IsInitialized { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Raised once on the main thread when the SDK is ready; late subscribers are not called back.</summary>
    public event Action Ready
    {
        add => _ready += value;
        remove => _ready -= value;
    }

    public void SetRemoteInt(string name, int value) => _remote[name] = value;

    public int GetRemoteInt(string name, int defaultValue) =>
        !string.IsNullOrEmpty(name) && _remote.TryGetValue(name, out var v) ? v : defaultValue;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("Publisher SDK initialised");
        if (ReadyDelayFrames is { } d) _readyAtFrame = Engine.Current is { } e ? e.Time.FrameCount + Math.Max(1, d) : 1;
    }

    /// <summary>Delivers the ready notification now (tests choose the moment this way).</summary>
    public void TriggerReady()
    {
        if (IsReady) return;
        IsReady = true;
        _readyAtFrame = -1;
        Log.Info("Publisher SDK ready");
        _ready?.Invoke();
    }

    internal void Tick(int frame)
    {
        if (_readyAtFrame >= 0 && frame >= _readyAtFrame && IsInitialized) TriggerReady();
    }

    public void LevelStarted(int level)
    {
        Log.Info($"Publisher: level {level} started");
        // Made now, so that reporting how the level ended makes nothing.
        _completed.Line(level);
        _failed.Line(level);
    }

    public void LevelCompleted(int level) => Log.Info(_completed.Line(level));

    public void LevelFailed(int level) => Log.Info(_failed.Line(level));

    // The line of the last level reported, kept: a level's result reports it once per try, and a
    // retry of the same level makes no new line.
    private readonly LevelLine _completed = new(" completed"), _failed = new(" failed");

    private sealed class LevelLine(string outcome)
    {
        private int _level;
        private string? _line;

        public string Line(int level)
        {
            if (_line is null || _level != level)
            {
                _line = $"Publisher: level {level}{outcome}";
                _level = level;
            }
            return _line;
        }
    }
}
