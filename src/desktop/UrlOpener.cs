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

    public static bool Open(string url) => Open(url, DefaultProgram());

    /// <summary>The link as it will be handed over, or null when it may not be opened.</summary>
    public static string? Allowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (Array.IndexOf(Schemes, uri.Scheme) < 0) return null;
        return uri.AbsoluteUri;
    }

    internal static bool Open(string url, (string Program, string[] Before) opener)
    {
        if (Allowed(url) is not { } link)
        {
            Log.Warning("Not opening a link that is not http, https or mailto: " + url);
            return false;
        }
        var start = new ProcessStartInfo(opener.Program) { UseShellExecute = false };
        foreach (var a in opener.Before) start.ArgumentList.Add(a);
        start.ArgumentList.Add(link);
        try
        {
            using var process = Process.Start(start);
            Log.Info("Opened link: " + link);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {link} with {opener.Program}: {e.Message}");
            return false;
        }
    }

    private static (string, string[]) DefaultProgram()
    {
        if (OperatingSystem.IsMacOS()) return ("open", []);
        if (OperatingSystem.IsWindows()) return ("rundll32.exe", ["url.dll,FileProtocolHandler"]);
        return ("xdg-open", []);
    }
}
