using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The game's platform questions. This build runs as a desktop (Windows-like) player, never the
/// editor. Outside this namespace the name <c>Platform</c> means the namespace
/// <c>BrickDuel.Platform</c>; refer to this class there as <c>Framework.Platform</c> or through an
/// alias (<c>using GamePlatform = BrickDuel.Game.Framework.Platform;</c>).
/// </summary>
public static class Platform
{
    public static bool isPad;

    public static bool IsEditor => false;

    public static bool IsWindows => true;

    public static bool IsAndroid => false;

    public static bool IsIOS => false;

    public static bool IsDesktop => IsEditor || IsWindows;

    public static bool IsSmart => !IsDesktop;

    public static bool IsRuntime => !IsEditor;

    public static bool IsRuntimeAndNotDesktop => IsRuntime && !IsDesktop;

    public static bool IsPad => isPad;

    public static void Pad(bool flag) => isPad = flag;

    /// <summary>Where read-only files that ship with the application live: its base directory.</summary>
    public static string GetStreamingAssetPath(string? name) =>
        AppContext.BaseDirectory.TrimEnd('/', '\\') + "/" + name;

    public static void Vibrate(float seconds) => AppServices.Vibrate((long)MathF.Round(seconds * 1000f));

    /// <summary>Queued form of <see cref="Vibrate"/>: wParam is a boxed float of seconds, 0.01 s when absent.</summary>
    public static void funcVibrate(object? wParam, object? lParam) => Vibrate(wParam is float seconds ? seconds : 0.01f);
}
