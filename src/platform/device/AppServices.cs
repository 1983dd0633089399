/*
 * Forwards to the current engine's device services; without an engine, reads give "" or false and
 * the actions do nothing.
 */
namespace BrickDuel.Platform.Device;

/// <summary>Application-level shortcuts on the running engine.</summary>
public static class AppServices
{
    public static string ProductName => Engine.Current?.Device.ProductName ?? "";

    public static void Quit() => Engine.Current?.Device.Quit();

    public static bool OpenUrl(string? url) => Engine.Current?.Device.OpenUrl(url) ?? false;

    public static void Vibrate(long milliseconds) => Engine.Current?.Device.Vibrate(milliseconds);
}
