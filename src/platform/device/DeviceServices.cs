using System.Collections.Concurrent;
using System.Globalization;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Device;

/// <summary>
/// What the game asks of the device and the application. The host fills in the parts its
/// platform has; the rest keeps a harmless default.
/// </summary>
public sealed class DeviceServices
{
    public string ProductName { get; set; } = "Brick Duel";

    public string Version { get; set; } = "1.0";

    public string DeviceModel { get; set; } = Environment.MachineName;

    public string SystemDescription { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The game's screen in pixels (the letterboxed area on a desktop).</summary>
    public int ScreenWidth { get; set; } = 1024;

    public int ScreenHeight { get; set; } = 2048;

    public float Dpi { get; set; } = 96f;

    public bool NeverSleep { get; set; }

    public bool IsWifi { get; set; } = true;

    /// <summary>Whether the network can be reached; the host's answer, asked each time.</summary>
    public Func<bool> NetworkReachable { get; set; } = System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable;

    public bool IsNetworkReachable
    {
        get
        {
            try { return NetworkReachable(); }
            catch (System.Net.NetworkInformation.NetworkInformationException) { return false; }
        }
    }

    /// <summary>The culture whose region stands for the player's country.</summary>
    public CultureInfo Locale { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>True once the game asked to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens a link; the host decides which kinds it allows. Returns whether it was opened.</summary>
    public Func<string, bool> UrlOpener { get; set; } = url =>
    {
        Log.Info("Open URL (not supported here): " + url);
        return false;
    };

    /// <summary>
    /// Raised on the game's thread for a link whose opener started but then gave up (no browser,
    /// a failed exit), with the address as it was asked for.
    /// </summary>
    public event Action<string>? UrlFailed;

    private readonly ConcurrentQueue<(string Url, string Reason)> _failedUrls = new();

    /// <summary>An opener's late failure, from any thread; <see cref="UrlFailed"/> tells the game in the next frame.</summary>
    public void ReportUrlFailed(string url, string reason) => _failedUrls.Enqueue((url, reason));

    internal void DispatchUrlFailures()
    {
        while (_failedUrls.TryDequeue(out var failed))
        {
            Log.Warning($"The link did not open ({failed.Reason}): {failed.Url}");
            UrlFailed?.Invoke(failed.Url);
        }
    }

    public Action<long> Vibrator { get; set; } = _ => { };

    /// <summary>Whether the window has the keyboard focus; hosts report changes through <see cref="SetFocus"/>.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the application is paused (a minimised window); hosts report it through <see cref="SetPaused"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised with the new state when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with the new state when the application is paused (true) or resumed (false).</summary>
    public event Action<bool>? PauseChanged;

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        FocusChanged?.Invoke(focus);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    public bool OpenUrl(string? url) => !string.IsNullOrEmpty(url) && UrlOpener(url);

    public void Vibrate(long milliseconds)
    {
        if (milliseconds > 0) Vibrator(milliseconds);
    }

    /// <summary>The English name of the locale's country, or "" when the locale names none.</summary>
    public string LocaleCountryName
    {
        get
        {
            try
            {
                if (Locale.IsNeutralCulture || Locale.Name.Length == 0) return "";
                return new RegionInfo(Locale.Name).EnglishName;
            }
            catch (ArgumentException)
            {
                return "";
            }
        }
    }
}
