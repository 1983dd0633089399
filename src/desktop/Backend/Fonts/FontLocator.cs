using System.Diagnostics;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop.Backend.Fonts;

/// <summary>
/// Where fonts are looked for: the one asked for, fontconfig's choice when fontconfig is there,
/// then common system fonts. Each is a candidate; the loader takes the first that is sound.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] SystemFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];

    /// <summary>The font files to try, best first, each once.</summary>
    public static IEnumerable<string> Candidates(string? requested)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (requested is not null)
        {
            if (File.Exists(requested)) { seen.Add(requested); yield return requested; }
            else Log.Warning($"Font not found: {requested}; looking for a system font");
        }
        if (FontconfigMatch("sans-serif:style=Regular") is { } matched && seen.Add(matched)) yield return matched;
        foreach (var path in SystemFonts)
            if (File.Exists(path) && seen.Add(path)) yield return path;
    }

    /// <summary>A font that has this character, as fontconfig finds it; null without fontconfig or such a font.</summary>
    public static string? FontWith(int codepoint) => FontconfigMatch($"sans-serif:charset={codepoint:x}");

    public static bool IsFontFile(string path) => Extensions.Any(e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase));

    // Fontconfig knows the fonts this machine has and which one stands for "sans-serif"; it may well not be installed.
    private static string? FontconfigMatch(string pattern)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var start = new ProcessStartInfo("fc-match", ["--format=%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            return IsFontFile(path) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
