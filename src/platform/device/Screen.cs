namespace BrickDuel.Platform.Device;

/// <summary>The game's screen size and density, as the host reports them.</summary>
public static class Screen
{
    public static int Width => Engine.Current?.Device.ScreenWidth ?? 0;

    public static int Height => Engine.Current?.Device.ScreenHeight ?? 0;

    public static float Dpi => Engine.Current?.Device.Dpi ?? 0f;

    public static bool NeverSleep
    {
        get => Engine.Current?.Device.NeverSleep ?? false;
        set { if (Engine.Current is { } e) e.Device.NeverSleep = value; }
    }
}
