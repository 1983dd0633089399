using System.Diagnostics;
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Bench;
using BrickDuel.Game.Content;
using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop;

/// <summary>
/// The game in a desktop window: opens the window, boots the engine and runs frames (clock,
/// engine frame, composing, drawing into the game's screen, presenting it letterboxed) until the
/// window closes, the game quits or the requested number of frames has run. A built-in scene can
/// run in the game's place, for measurements.
/// </summary>
internal sealed class DesktopHost
{
    private const string Title = "Brick Duel";

    /// <summary>The window's class name, which the launcher's StartupWMClass names too.</summary>
    public const string WindowClass = "BrickDuel";
    private const string AppFolder = "BrickDuel";

    // At most this many frames run unpaced at start-up, should the main screen never come.
    private const int StartupFramesUnpaced = 300;

    private readonly DesktopOptions _options;
    private readonly DesktopLogging _logging;
    private readonly (int Width, int Height)? _screen;
    private readonly IPreferences? _preferences;
    private FramePresenter _presenter = null!;

    private DesktopHost(DesktopOptions options, DesktopLogging logging, (int Width, int Height)? screen, IPreferences? preferences)
    {
        _options = options;
        _logging = logging;
        _screen = screen;
        _preferences = preferences;
    }

    public static int Run(DesktopOptions options)
    {
        var windowSystem = new NativeWindowSystem();
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, windowSystem) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCode.NoDisplay;
        }
        StartupTimes.Step("display check");
        using var logging = DesktopLogging.Start(DataPaths.DataFolder(AppFolder));
        IPreferences? preferences = null;
        int code;
        try
        {
            // Built-in scenes and the screen tour run on throwaway preferences: the player's file stays untouched.
            preferences = options.BenchScene is null && !options.BenchScreens ? DesktopPreferences.Open(AppFolder, options.PreferencesPath) : null;
        }
        catch (PreferencesFileException e)
        {
            Console.Error.WriteLine(e.Message);
            logging.End(ExitCode.Usage);
            return ExitCode.Usage;
        }
        StartupTimes.Step("log and preferences");
        try
        {
            code = new DesktopHost(options, logging, windowSystem.ScreenSize, preferences).RunWindow();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The desktop host failed");
            code = ExitCode.Failure;
        }
        finally
        {
            (preferences as IDisposable)?.Dispose(); // already done by the engine when the game ran
        }
        logging.End(code);
        return code;
    }

    private int RunWindow()
    {
        RaylibLog.Attach();
        SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height, tooLarge) = WindowSize.Clamp(_options.Width, _options.Height, _screen);
        if (tooLarge is not null) Log.Warning(tooLarge);
        // None of these needs the window, and opening it is the longest wait of the start.
        var font = RaylibFont.Prepare(_options.FontPath);
        var icon = AppIcon.PaintInBackground();
        var audio = Task.Run(OpenAudio);
        InitWindow(width, height, Title);
        if (!IsWindowReady())
        {
            audio.GetAwaiter().GetResult().Dispose();
            Console.Error.WriteLine("Could not open a window: the display refused it (see the log above).");
            return ExitCode.NoDisplay;
        }
        StartupTimes.Step("window");
        _logging.Keep();
        var (glWidth, glHeight, tooLargeForGl) = WindowSize.Clamp(width, height, GlLimits.MaxViewport(), "what the GL driver draws");
        if (tooLargeForGl is not null)
        {
            Log.Warning(tooLargeForGl);
            SetWindowSize(glWidth, glHeight);
        }
        AppIcon.ShowOnWindow(icon);
        if (X11WindowClass.Apply(WindowClass) == 0 && OperatingSystem.IsLinux()) Log.Warning("The window class was not set: no window of this process found");
        try
        {
            SetExitKey(KeyboardKey.Null); // Escape belongs to the game: it is the back button
            _presenter = FramePresenter.Open();
            if (_presenter.Copies) Log.Info("Frames are shown by copying the back buffer (the driver re-reads the window's size after a swap)");
            _presenter.Pacer.TargetFps = _options.Uncapped ? 0 : 60;
            SetWindowMinSize(180, 360);
            if (_options.Fullscreen) ToggleFullscreenWindow();
            return RunGame(font, audio);
        }
        finally
        {
            CloseWindow();
        }
    }

    // The sound device, and the game's sounds to suit: made on worker threads for a device (the
    // music takes longer than the first frames, and the menu's loop is wanted a few frames
    // later), and only if one is ever played without one.
    private AudioDevice OpenAudio()
    {
        var audio = AudioDevice.Open();
        if (_options.BenchScene is not null) return audio;
        if (audio.Backend is not null) BrickDuel.Game.Content.Sounds.GameSounds.SynthesiseInBackground();
        else BrickDuel.Game.Content.Sounds.GameSounds.SynthesiseWhenHeard();
        return audio;
    }

    private int RunGame(Task<Backend.Fonts.GlyphAtlas?> preparedFont, Task<AudioDevice> openingAudio)
    {
        StartupTimes.Step("window set-up");
        using var audio = openingAudio.GetAwaiter().GetResult();
        StartupTimes.Step("audio");
        using var screen = new GameScreen();
        using var textures = new TextureCache();
        using var font = RaylibFont.Load(preparedFont);
        StartupTimes.Step("font");
        using var effects = EffectShaders.Load();
        StartupTimes.Step("shaders");
        using var renderer = new DrawListRenderer(textures, font, effects);
        Log.Info($"Text font: {font.Description}");
        screen.Fit(GetScreenWidth(), GetScreenHeight());

        var bench = _options.BenchScene;
        var engine = bench is null
            ? new Engine(GameBoot.CreateScenes(), _options.BenchScreens ? ScreenTour.Preferences() : _preferences ?? new MemoryPreferences(), _options.Seed)
            : new Engine(BenchScenes.Create(bench), new MemoryPreferences(), _options.Seed);
        try
        {
            ConfigureDevice(engine, screen);
            using var input = new RaylibInput(screen, XRawButtons.Open(Environment.GetEnvironmentVariable));
            engine.Input.Source = input;
            if (audio.Backend is { } voices) engine.Audio.Backend = voices;
            engine.Render.ScreenCapture = () => screen.Capture(textures);
            foreach (var (name, value) in _options.RemoteSettings) engine.Publisher.SetRemoteInt(name, value);
            if (bench is null)
            {
                if (_options.ServerAddress is { } server && !BrickDuel.Game.Services.MakerServer.Configure(server))
                    Log.Warning("Not an http or https server address, house ads stay off: " + server);
                foreach (var (page, address) in _options.Pages) BrickDuel.Game.Services.MakerServer.SetPage(page, address);
                GameBoot.Install(engine);
                // The flags are first wanted a few seconds in; listing them now keeps the first frame quick.
                BrickDuel.Game.Content.Art.Flags.FlagAtlas.ListInBackground();
            }
            else Log.Info($"Built-in scene: {bench}");
            StartupTimes.Step("engine");
            engine.Scenes.CollectOnSceneChange = true;
            // The driver and the runtime free much of a scene's build natively; the C heap keeps those pages until asked.
            engine.Scenes.AfterCollection = NativeHeap.Trim;
            engine.Scenes.LoadScene(0);
            if (bench is null && _options.StageName is { } stage) Game.Content.Stages.DeveloperStageLoader.Request(stage);
            if (bench is null && _options.Autoplay) Game.Opponents.AutoPlayer.Install();
            if (bench is null && _options.ViewNames.Count > 0) Game.Content.Metagame.DeveloperViewOpener.Request(_options.ViewNames);

            var tour = bench is null && _options.BenchScreens ? new ScreenTour() : null;
            var stats = Loop(engine, screen, input, new FrameComposer(font), renderer, tour);
            if (MemoryReport.Describe() is { } memory) Log.Info("Memory: " + memory);
            Log.Info($"Textures: {textures.Inventory()}; glyphs: {font.AtlasDescription}");
            if (stats is not null) Console.WriteLine(stats.Report());
            if (tour is not null) Console.WriteLine(tour.Report());
            if (_options.ScreenshotPath is { } path && !SaveScreenshot(screen, path)) return ExitCode.Failure;
            return ExitCode.Success;
        }
        finally
        {
            engine.Dispose(); // writes the last preferences and waits until they are on disk
        }
    }

    private FrameStats? Loop(Engine engine, GameScreen screen, RaylibInput input, FrameComposer composer, DrawListRenderer renderer, ScreenTour? tour)
    {
        var stats = _options.Frames is { } n ? new FrameStats(n) : null;
        var clock = new SystemClock();
        var list = new DrawList();
        // Captures and screenshots of a frame drawn straight into the window draw its list again.
        screen.RedrawLast = () => renderer.Draw(list);
        screen.LastFrameInBackBuffer = () => _presenter.LastFrameInBackBuffer;
        using var startup = StartupTimes.Watch();
        using var signals = QuitSignals.Listen();
        var activity = new WindowActivity(engine.Device);
        int frame = 0;
        // The frames of start-up mostly wait on one another (a scene load lands the frame after
        // it is asked for), so they run unpaced until the main screen is up.
        bool pacedLater = _options.BenchScene is null && !_options.Uncapped;
        if (pacedLater) _presenter.Pacer.TargetFps = 0;
        while (!WindowShouldClose() && !engine.Device.QuitRequested)
        {
            if (signals.Received is { } signal)
            {
                Log.Info($"Quitting on {signal}");
                break;
            }
            if (!activity.Update(IsWindowMinimized(), IsWindowFocused()))
            {
                // Nothing is drawn or run while minimised; the clock's next step then starts from now.
                clock.NextStep();
                PollInputEvents();
                WaitTime(0.05);
                continue;
            }
            long start = Stopwatch.GetTimestamp();
            double cpuStart = tour is null ? 0 : ThreadCpuClock.Now;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            screen.Fit(GetScreenWidth(), GetScreenHeight());
            engine.Device.ScreenWidth = screen.Width;
            engine.Device.ScreenHeight = screen.Height;
            tour?.BeforeFrame();

            double step = clock.NextStep();
            // Saving a frame takes longer than a frame: a steady step keeps the pictures in game time.
            if (_options.TimelineFolder is not null) step = frame == 0 ? 0 : 1.0 / 60;
            engine.RunFrame(step);
            // After the frame's poll, from its queue: a tap on F11 shorter than a frame still counts.
            var keys = input.Keyboard;
            if (keys.WasPressed(KeyboardKey.F11) || (IsAltDown() && keys.WasPressed(KeyboardKey.Enter))) ToggleFullscreenWindow();
            long updated = Stopwatch.GetTimestamp();
            if (frame == 0) StartupTimes.Step("first update");
            composer.Compose(engine, list);
            long composed = Stopwatch.GetTimestamp();
            if (frame == 0) StartupTimes.Step("first compose");

            bool holdsLast = !_options.RedrawAll && screen.HoldsLastFrame;
            screen.BeginFrame();
            renderer.Draw(list, holdsLast);
            long drawn = Stopwatch.GetTimestamp();
            screen.EndFrame();
            if (frame == 0) StartupTimes.Step("first draw");
            if (_options.TimelineFolder is { } timeline) SaveTimelineFrame(screen, timeline, frame + 1);
            screen.Present();
            long submitted = Stopwatch.GetTimestamp();
            double cpuSubmitted = tour is null ? 0 : ThreadCpuClock.Now;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            _presenter.EndFrame();
            long presented = Stopwatch.GetTimestamp();
            startup.FramePresented();
            if (pacedLater && (startup.IsMainReady || frame >= StartupFramesUnpaced))
            {
                _presenter.Pacer.TargetFps = 60;
                pacedLater = false;
            }

            // Closing the screen's pass and presenting it is all GL: there the rasteriser is handed the finished screen.
            long driver = renderer.DriverTicks + (submitted - drawn);
            stats?.Add(start, updated, composed, submitted, presented, allocated);
            stats?.AddGlTime(driver);
            tour?.AfterFrame(Ms(submitted - start), Ms(driver), cpuSubmitted - cpuStart, renderer.DrawCalls,
                (double)renderer.RedrawnPixels / Math.Max(1, list.Width * list.Height), list, allocated);
            if (++frame == _options.Frames || tour is { Done: true }) break;
        }
        return stats;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static void ConfigureDevice(Engine engine, GameScreen screen)
    {
        var device = engine.Device;
        device.ScreenWidth = screen.Width;
        device.ScreenHeight = screen.Height;
        if (MonitorDpi() is { } dpi) device.Dpi = dpi;
        device.UrlOpener = url => UrlOpener.Open(url, device.ReportUrlFailed);
    }

    private static float? MonitorDpi()
    {
        int monitor = GetCurrentMonitor();
        int millimetres = GetMonitorPhysicalWidth(monitor), pixels = GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0) return null;
        float dpi = pixels * 25.4f / millimetres;
        // Virtual and misreported monitors give sizes no screen has.
        return dpi is >= 50 and <= 1000 ? dpi : null;
    }

    private static bool SaveScreenshot(GameScreen screen, string path)
    {
        if (screen.SavePng(path))
        {
            Log.Info($"Screenshot saved: {path}");
            return true;
        }
        Log.Error($"Could not save the screenshot to {path}");
        return false;
    }

    private void SaveTimelineFrame(GameScreen screen, string folder, int number)
    {
        if (number < _options.TimelineFrom || (number - _options.TimelineFrom) % _options.TimelineEvery != 0) return;
        string path = Path.Combine(folder, $"frame-{number:D6}.png");
        if (!screen.SavePng(path)) Log.Error($"Could not save the timeline frame {path}");
    }

    private static bool IsAltDown() => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    // Borderless: a real fullscreen switch would change the monitor's mode to the portrait window's size.
    private static void ToggleFullscreenWindow() => ToggleBorderlessWindowed();
}
