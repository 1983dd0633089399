using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The menu and play interface.</summary>
public static class MainScene
{
    public static void Build() => new GameObject("Interface").AddComponent<MainScreen>();
}
