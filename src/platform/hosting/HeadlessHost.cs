using System.Numerics;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Hosting;

/// <summary>
/// The engine without a window: a manual clock, scripted input, no audio device and preferences
/// in memory unless given. Tests and autoplay drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Exception> _faults = [];

    public HeadlessHost(SceneRegistry scenes, IPreferences? preferences = null, int seed = 1, int screenWidth = 540, int screenHeight = 1080)
    {
        LogSink = new MemoryLogSink();
        Diagnostics.Log.AddSink(LogSink);
        Engine = new Engine(scenes, preferences ?? new MemoryPreferences(), seed);
        Engine.Input.Source = Input;
        Engine.WallClock = WallClock;
        Engine.Device.ScreenWidth = screenWidth;
        Engine.Device.ScreenHeight = screenHeight;
        Engine.Fault += _faults.Add;
        Audio = new Audio.RecordingAudioBackend(() => Engine.Time.FrameCount);
        Engine.Audio.Backend = Audio;
        // Downloads stay in a folder of this host's own; videos play as scripted frames.
        _cacheParent = Path.Combine(Path.GetTempPath(), "brickduel-cache-" + Guid.NewGuid().ToString("N"));
        CacheRoot = Path.Combine(_cacheParent, "BrickDuel");
        Engine.Cache = new CacheFolder(CacheRoot);
        Engine.Device.NetworkReachable = () => NetworkReachable;
        Video.VideoPlayer.Decoders = ScriptedDecoder;
        Video.VideoPlayer.Unavailable = () => null;
    }

    private readonly string _cacheParent;

    /// <summary>The cache folder of this host, in a folder of its own (so tests can see nothing lands beside it), created on the first download and removed on dispose.</summary>
    public string CacheRoot { get; }

    /// <summary>Whether the device reports the network as reachable (off unless a test turns it on).</summary>
    public bool NetworkReachable { get; set; }

    private static Video.IVideoDecoder? ScriptedDecoder(string path, int width, int height, double rate, out string? why)
    {
        why = File.Exists(path) ? null : "no video file at " + path;
        return why is null ? new Video.ScriptedVideoDecoder(width, height) : null;
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; } = new();

    /// <summary>The calendar clock, moved on by every frame's real step; tests jump it too.</summary>
    public ManualWallClock WallClock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public MemoryLogSink LogSink { get; }

    /// <summary>Every sound the game played, with volume and pitch.</summary>
    public Audio.RecordingAudioBackend Audio { get; }

    /// <summary>Faults that escaped game code so far; tests usually expect none.</summary>
    public IReadOnlyList<Exception> Faults => _faults;

    /// <summary>When set, <see cref="Step"/> throws the first fault that escaped game code.</summary>
    public bool ThrowOnFault { get; set; } = true;

    /// <summary>Opens the first scene of the build list, as the engine does at launch.</summary>
    public void Boot(int firstScene = 0) => Engine.Scenes.LoadScene(firstScene);

    /// <summary>Runs whole frames of the clock's step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            double step = Clock.NextStep();
            WallClock.Advance(step);
            Engine.RunFrame(step);
            if (ThrowOnFault && _faults.Count > 0)
                throw new InvalidOperationException("Game code faulted: " + _faults[0].Message, _faults[0]);
        }
    }

    /// <summary>Runs frames until at least this many seconds of real time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Clock.Step - 1e-9);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            Step();
            elapsed += Clock.Step;
        }
        return true;
    }

    // --- the pointer, through the same path as a mouse ----------------------------------------

    public void PointerDown(Vector2 screen, int button = 0)
    {
        Input.MoveMouse(screen);
        Input.SetButton(button, true);
        Step();
    }

    public void PointerMove(Vector2 screen, int frames = 1)
    {
        var from = Input.MousePosition;
        for (int i = 1; i <= frames; i++)
        {
            Input.MoveMouse(Vector2.Lerp(from, screen, (float)i / frames));
            Step();
        }
    }

    public void PointerUp(int button = 0)
    {
        Input.SetButton(button, false);
        Step();
    }

    /// <summary>A press and release at one point, a frame apart.</summary>
    public void Click(Vector2 screen, int button = 0)
    {
        PointerDown(screen, button);
        PointerUp(button);
    }

    public void PressKey(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Diagnostics.Log.RemoveSink(LogSink);
        Video.VideoPlayer.Decoders = Video.FfmpegVideoDecoder.Open;
        Video.VideoPlayer.Unavailable = () => Video.FfmpegVideoDecoder.Unavailable;
        try { if (Directory.Exists(_cacheParent)) Directory.Delete(_cacheParent, recursive: true); }
        catch (IOException) { }
    }
}
