namespace BrickDuel.Platform.Scenes;

/// <summary>Resources of the running engine by path.</summary>
public static class Resources
{
    public static T? Load<T>(string? path) where T : class => Engine.Current?.Assets.Load<T>(path);
}
