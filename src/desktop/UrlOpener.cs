using System.ComponentModel;
using System.Diagnostics;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// Opens web and mail links in the desktop's own programs. Only http, https and mailto links
/// leave the game, and the link goes to the opener as one argument of its own, never through a
/// shell, so no character in it can start anything else.
/// </summary>
internal static class UrlOpener
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>
    /// How long an opener is watched for a failed exit. It normally hands the link to a browser
    /// and ends at once; one still running by then is waiting on the browser it started.
    /// </summary>
    internal static readonly TimeSpan WatchTime = TimeSpan.FromSeconds(20);

    /// <summary>Opens the link; a failure known only when the opener exits goes to <paramref name="failedLater"/>, from another thread.</summary>
    public static bool Open(string url, Action<string, string>? failedLater) => Open(url, DefaultProgram(), failedLater);

    /// <summary>The link as it will be handed over, or null when it may not be opened.</summary>
    public static string? Allowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (Array.IndexOf(Schemes, uri.Scheme) < 0) return null;
        return uri.AbsoluteUri;
    }

    internal static bool Open(string url, (string Program, string[] Before) opener, Action<string, string>? failedLater = null)
    {
        if (Allowed(url) is not { } link)
        {
            Log.Warning("Not opening a link that is not http, https or mailto: " + url);
            return false;
        }
        var start = new ProcessStartInfo(opener.Program) { UseShellExecute = false };
        foreach (var a in opener.Before) start.ArgumentList.Add(a);
        start.ArgumentList.Add(link);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {link} with {opener.Program}: {e.Message}");
            return false;
        }
        if (process is null) return false;
        Log.Info("Opening link: " + link);
        _ = WatchAsync(process, url, opener.Program, failedLater);
        return true;
    }

    // An opener that finds no browser says so only by its exit code.
    private static async Task WatchAsync(Process process, string url, string program, Action<string, string>? failedLater)
    {
        using (process)
        {
            using var limit = new CancellationTokenSource(WatchTime);
            try
            {
                await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (process.ExitCode != 0) failedLater?.Invoke(url, $"{program} exited with code {process.ExitCode}");
        }
    }

    private static (string, string[]) DefaultProgram()
    {
        if (OperatingSystem.IsMacOS()) return ("open", []);
        if (OperatingSystem.IsWindows()) return ("rundll32.exe", ["url.dll,FileProtocolHandler"]);
        return ("xdg-open", []);
    }
}
