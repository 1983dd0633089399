/*
 * Chooses one font path through a chain of fallbacks and stops at the first that exists. Find
 * tries the requested path, then the fixed list in order, and only then starts the fc-match
 * program through AskFontconfig. Files are tested for existence alone and never opened here, so a
 * returned path says nothing about the font's contents.
 */
using System.Diagnostics;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop.Backend;

/// <summary>Finds a TrueType font with Latin letters: the one asked for, else a common system font.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is preference: Find returns the first path that exists, so an entry placed earlier
    /// wins on machines that have several.
    /// </summary>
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

    /// <summary>The font file to use, or null when none was found.</summary>
    public static string? Find(string? requested)
    {
        if (requested is not null)
        {
            if (File.Exists(requested)) return requested;
            // A missing requested font is a warning, not a failure: control falls through to the
            // system fonts.
            Log.Warning($"Font not found: {requested}; looking for a system font");
        }
        foreach (var path in SystemFonts)
            if (File.Exists(path)) return path;
        return AskFontconfig();
    }

    // Fontconfig knows fonts in places the list above does not; it may well not be installed.
    private static string? AskFontconfig()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var start = new ProcessStartInfo("fc-match", ["--format=%{file}", "sans-serif:style=Regular"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) process.Kill();
            // fc-match may name a font in another format, or print nothing, so the path must end
            // in .ttf and exist.
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Win32Exception is what Process.Start throws when fc-match cannot be started; it
            // counts as no font found.
            return null;
        }
    }
}
